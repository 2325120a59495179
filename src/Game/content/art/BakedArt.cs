using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>
/// Sprites laid out on atlas pages on the first load of any of them, at the library's density, and served by
/// resource path to every registry they are registered with. A sprite is painted when first drawn or its page read.
/// </summary>
public sealed class BakedArt
{
    private readonly string _atlasName;
    private readonly IReadOnlyList<IReadOnlyList<SpriteArt>> _sheets;
    private readonly object _gate = new();
    private Dictionary<string, Sprite> _sprites;

    public BakedArt(string atlasName, IReadOnlyList<SpriteArt> art)
        : this(atlasName, new[] { art })
    {
    }

    /// <summary>Art in sheets drawn together, each on pages of its own.</summary>
    public BakedArt(string atlasName, IReadOnlyList<IReadOnlyList<SpriteArt>> sheets)
    {
        _atlasName = atlasName;
        _sheets = sheets;
        All = sheets.SelectMany(sheet => sheet).ToArray();
    }

    public IReadOnlyList<SpriteArt> All { get; }

    /// <summary>
    /// Makes every sprite loadable from <paramref name="registry"/> by its path. Registered even where an override
    /// file exists: the file's loader borrows the painted sprite's pivot and falls back to it.
    /// </summary>
    public void Register(ResourceRegistry registry)
    {
        foreach (var art in All)
        {
            var path = art.Path;
            registry.Register(path, () => Sprite(path));
        }
    }

    private Sprite Sprite(string path)
    {
        lock (_gate) return (_sprites ??= ArtBaker.Bake(_sheets, ArtLibrary.Density, _atlasName))[path];
    }
}
