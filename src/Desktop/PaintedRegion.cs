using EngineTexture = Engine.Rendering.Texture;

namespace Desktop;

/// <summary>
/// Region <see cref="Region"/> of <see cref="Texture"/>'s <see cref="Version"/>, due for upload, and once painted its
/// premultiplied pixels in a native buffer (<see cref="Pixels"/>) that the upload frees.
/// </summary>
internal sealed class PaintedRegion(EngineTexture texture, int region)
{
    public EngineTexture Texture { get; } = texture;
    public int Region { get; } = region;
    public int Version { get; } = texture.Version;
    public nint Pixels { get; set; }

    /// <summary>The region's size in pixels, to paint the largest first.</summary>
    public long Area => (long)Texture.Regions[Region].Width * Texture.Regions[Region].Height;
}
