using Engine.Core;

namespace Engine.Rendering;

/// <summary>The sprite renderers of a host, in the order they woke.</summary>
public sealed class RendererSet
{
    private readonly OrderedSet<SpriteRenderer> _renderers = new();

    public IReadOnlyList<SpriteRenderer> All => _renderers.Items;

    internal void Add(SpriteRenderer r) => _renderers.Add(r);
    internal void Remove(SpriteRenderer r) => _renderers.Remove(r);
}
