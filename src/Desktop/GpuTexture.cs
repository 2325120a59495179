using Raylib_cs;

namespace Desktop;

/// <summary>The GPU copy of an engine texture and the pixel version it was uploaded from.</summary>
internal sealed class GpuTexture
{
    public Texture2D Texture;
    public int Version;
    public int Width;
    public int Height;
}
