using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Content.Zombies;

/// <summary>
/// Gives each zombie copy one material of its own, worn by its body renderer and every part of its skin, so a hue
/// or a flash set on the zombie's material shows on the whole body and on no other zombie.
/// </summary>
public sealed class ZombieSkinMaterial : Component
{
    protected override void Awake()
    {
        var material = GetComponent<SpriteRenderer>()?.Material;
        var root = Transform.Find(Rig.RootName);
        if (material == null || root == null) return;
        foreach (var part in root.GameObject.GetComponentsInChildren<SpriteRenderer>(true)) part.Material = material;
    }
}
