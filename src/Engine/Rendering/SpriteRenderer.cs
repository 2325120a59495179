using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform. <see cref="Material"/> gives this renderer its own material on first
/// access (so a flash on one plant leaves the others alone); <see cref="SharedMaterial"/> is the shared one a copy
/// of a template starts with. Higher <see cref="SortingOrder"/> draws on top.
/// </summary>
public sealed class SpriteRenderer : Component
{
    [Copy] private Material? _material;
    private bool _ownsMaterial;

    /// <summary>The image drawn; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public int SortingOrder { get; set; }

    public Material? SharedMaterial
    {
        get => _material;
        set { _material = value; _ownsMaterial = false; }
    }

    public Material Material
    {
        get
        {
            if (!_ownsMaterial || _material == null)
            {
                _material = _material?.Clone() ?? new Material();
                _ownsMaterial = true;
            }
            return _material;
        }
        set { _material = value; _ownsMaterial = true; }
    }

    internal override void Register(GameHost host) => host.Renderers.Add(this);
    internal override void Unregister(GameHost host) => host.Renderers.Remove(this);
}
