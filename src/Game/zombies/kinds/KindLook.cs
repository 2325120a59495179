using Engine.Rendering;

namespace Zombie.Entity.Zombies;

/// <summary>The colour variants: the hue shift of each kind's body. Kinds not listed keep their painted colours.</summary>
public static class KindLook
{
    private static readonly Dictionary<Type, float> Hues = new()
    {
        [typeof(Zombie2018)] = 0.1f,
        [typeof(Zombie2028)] = 0.35f,
        [typeof(Zombie2038)] = 0.6f,
        [typeof(Zombie2048)] = 0.8f,
        [typeof(Zombie2019)] = 0.35f,
        [typeof(Zombie2029)] = 0.63f,
        [typeof(Zombie2039)] = 0.14f,
        [typeof(Zombie2049)] = 0.8f,
    };

    /// <summary>The performers, pole runners and thrower walk "Walk", keep their heads, and wear their kind's hue.</summary>
    public static void Dress(ZombieEntity zombie, Material material)
    {
        zombie.moveAnimationName = "Walk";
        zombie.canLoseHead = false;
        if (material != null && Hues.TryGetValue(zombie.GetType(), out var hue)) material.SetFloat(Material.Hue, hue);
    }
}
