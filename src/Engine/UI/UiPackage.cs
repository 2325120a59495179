using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A named set of component builders and sprites. Components are made by code: each name maps to a builder
/// that returns a fresh component with its children, controllers and transitions.
/// </summary>
public sealed class UiPackage
{
    private readonly Dictionary<string, Func<UiComponent>> _components = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Sprite?>> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _spriteCache = new(StringComparer.Ordinal);

    public UiPackage(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public UiPackage AddComponent(string name, Func<UiComponent> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _components[name] = builder ?? throw new ArgumentNullException(nameof(builder));
        return this;
    }

    public UiPackage AddSprite(string name, Sprite sprite) => AddSprite(name, () => sprite);

    /// <summary>A sprite made on first use.</summary>
    public UiPackage AddSprite(string name, Func<Sprite?> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _sprites[name] = factory ?? throw new ArgumentNullException(nameof(factory));
        _spriteCache.Remove(name);
        return this;
    }

    public bool HasComponent(string name) => _components.ContainsKey(name);

    /// <summary>A new component; an unknown name is an error naming the package and the component.</summary>
    public UiComponent CreateObject(string? name)
    {
        if (name == null || !_components.TryGetValue(name, out var builder))
            throw new KeyNotFoundException($"UI package '{Name}' has no component '{name}'");
        var obj = builder() ?? throw new InvalidOperationException($"UI package '{Name}': the builder of '{name}' returned nothing");
        obj.ResourceUrl = UiPackages.UrlPrefix + Name + "/" + name;
        return obj;
    }

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string? name)
    {
        if (name == null) return null;
        if (_spriteCache.TryGetValue(name, out var s)) return s;
        if (!_sprites.TryGetValue(name, out var factory)) return null;
        s = factory();
        if (s != null) _spriteCache[name] = s;
        return s;
    }
}
