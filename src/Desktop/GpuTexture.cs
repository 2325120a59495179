using System.Collections.Concurrent;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The GPU copy of an engine texture: made at the texture's size without pixels, each region uploaded when first
/// drawn. Also the regions painted ahead for it, before there was a GPU to upload to.
/// </summary>
internal sealed class GpuTexture
{
    public const byte Missing = 0, Due = 1, Uploaded = 2;

    public Texture2D Texture;

    /// <summary>The engine texture's version that <see cref="State"/> describes.</summary>
    public int Version;

    public int Width;
    public int Height;

    /// <summary>Per region of the texture: <see cref="Missing"/>, <see cref="Due"/> this frame, or <see cref="Uploaded"/>.</summary>
    public byte[] State = Array.Empty<byte>();

    /// <summary>Regions not yet uploaded.</summary>
    public int Left;

    /// <summary>Regions painted ahead, premultiplied, for the upload to send and free.</summary>
    public readonly ConcurrentQueue<PaintedRegion> Ahead = new();

    /// <summary>Per region of <see cref="AheadVersion"/>: taken to be painted ahead, by any caller.</summary>
    public bool[] AheadTaken = Array.Empty<bool>();

    public int AheadVersion = -1;
}
