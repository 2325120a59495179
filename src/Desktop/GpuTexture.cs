using Raylib_cs;

namespace Desktop;

/// <summary>
/// The GPU copy of an engine texture and the pixel version it was uploaded from; or, before the first upload,
/// its pixels painted ahead for it.
/// </summary>
internal sealed class GpuTexture
{
    public Texture2D Texture;
    public int Version;
    public int Width;
    public int Height;

    /// <summary>Premultiplied pixels painted ahead of the upload (a native buffer the upload frees), of <see cref="AheadVersion"/>.</summary>
    public nint Ahead;
    public int AheadVersion;
}
