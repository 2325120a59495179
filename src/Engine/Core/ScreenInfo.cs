namespace Engine.Core;

/// <summary>Size in pixels of the drawing area (the letterboxed game view).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1072;
    public int Height { get; set; } = 603;
}
