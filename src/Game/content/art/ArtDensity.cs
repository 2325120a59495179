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

    /// <summary>
    /// True when art painted at this density and shown at <paramref name="needed"/> should be painted again: it would
    /// be scaled up by more than a tenth (soft edges), or it is over half as fine again as needed (wasted pixels).
    /// </summary>
    public bool ShouldRepaintFor(ArtDensity needed)
    {
        static bool Off(float painted, float shown) => shown > painted * 1.1f || painted > shown * 1.5f;
        return Off(WorldPixelsPerUnit, needed.WorldPixelsPerUnit) || Off(InterfaceScale, needed.InterfaceScale);
    }
}
