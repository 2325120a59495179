namespace Desktop;

/// <summary>Region <paramref name="Region"/> of a texture's <paramref name="Version"/>, painted premultiplied into a native buffer.</summary>
internal readonly record struct PaintedRegion(int Version, int Region, nint Pixels);
