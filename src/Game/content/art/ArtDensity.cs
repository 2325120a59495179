namespace Game.Content.Art;

/// <summary>
/// How many texture pixels the art gets: <see cref="WorldPixelsPerUnit"/> per world unit and
/// <see cref="InterfaceScale"/> per interface design pixel. Fit both to the window so the art is crisp.
/// </summary>
public readonly record struct ArtDensity(float WorldPixelsPerUnit, float InterfaceScale)
{
    /// <summary>The density of the 1072 by 603 design window looking at the whole battlefield.</summary>
    public static ArtDensity Default => new(64f, 1f);

    /// <summary>Fitted to a window of <paramref name="windowHeight"/> pixels whose camera shows 2 × <paramref name="orthographicSize"/> units.</summary>
    public static ArtDensity ForWindow(int windowHeight, float orthographicSize) =>
        new(windowHeight / (2f * orthographicSize), windowHeight / 603f);

    public float PixelsPerPoint(ArtSpace space) => space == ArtSpace.World ? WorldPixelsPerUnit / 100f : InterfaceScale;

    /// <summary>True when <paramref name="other"/> differs enough that the art should be painted again.</summary>
    public bool DiffersMuchFrom(ArtDensity other)
    {
        static bool Far(float a, float b) => a > b * 1.25f || b > a * 1.25f;
        return Far(WorldPixelsPerUnit, other.WorldPixelsPerUnit) || Far(InterfaceScale, other.InterfaceScale);
    }
}
