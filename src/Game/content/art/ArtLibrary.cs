using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Art;

/// <summary>
/// The painted art of the process: painted on first use at the current density, cached, and served through a
/// host's resource registry under each sprite's path (a PNG under assets/ with the same path replaces it).
/// </summary>
public static class ArtLibrary
{
    private static readonly object Gate = new();
    private static readonly BakedArt Catalog = new("Art", ArtCatalog.Sheets);
    private static ArtDensity _density = ArtDensity.Default;

    public static ArtDensity Density
    {
        get { lock (Gate) return _density; }
    }

    /// <summary>Makes every painted sprite loadable from <paramref name="registry"/> by its path.</summary>
    public static void Register(ResourceRegistry registry) => Catalog.Register(registry);

    /// <summary>
    /// Adds every painted "ui://Game/" picture to <paramref name="package"/> under its item name, loaded through
    /// <paramref name="registry"/> on first use so override files apply.
    /// </summary>
    public static void AddPicturesTo(UiPackage package, ResourceRegistry registry)
    {
        foreach (var art in ArtCatalog.All)
        {
            if (art.Space != ArtSpace.Interface) continue;
            var path = art.Path;
            package.AddSprite(path[ArtPaths.Package.Length..], () => registry.Load<Sprite>(path));
        }
    }

    /// <summary>
    /// Paints all art again, in place, when the current density does not suit <paramref name="density"/>: sprites
    /// already held by renderers show the new pixels. True when it repainted.
    /// </summary>
    public static bool Refit(ArtDensity density) => RepaintWhen(density, painted => painted.ShouldRepaintFor(density));

    /// <summary>Paints all art again, in place, at <paramref name="density"/>, unless it is painted at it already.</summary>
    public static void RepaintAt(ArtDensity density) => RepaintWhen(density, painted => painted != density);

    /// <summary>Paints all art again at <paramref name="density"/> when <paramref name="due"/> holds for the density painted; true when it did.</summary>
    private static bool RepaintWhen(ArtDensity density, Func<ArtDensity, bool> due)
    {
        lock (Gate)
        {
            if (!due(_density)) return false;
            _density = density;
        }
        ArtBaker.RepaintAll(density);
        return true;
    }
}
