namespace Engine.Rendering;

/// <summary>An integer rectangle (x, y at the top-left).</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);
