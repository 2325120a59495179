using Engine.Rendering;
using Engine.Tweening;
using Zombie.Entity;

namespace Game.Tests.Zombies;

public class ZombieFlickerTests
{
    private const int PlainZombie = 2001;

    /// <summary>
    /// The flicker as a tween per renderer: brighten (or tint green) over the duration, then back. The parts wear
    /// their zombie's one material, so the brightening is one tween on that material.
    /// </summary>
    private static void FlickerEachOnItsOwn(ZombieEntity zombie, int value)
    {
        var d = zombie.hitFlickerDuration;
        var green = new Color(0, 1, 0, 1);
        if (value <= 0)
            foreach (var r in PartsOf(zombie).DistinctBy(r => r.Material))
                r.MaterialFloatTo(Material.Value, 2f, d).OnComplete(() => r.MaterialFloatTo(Material.Value, 1f, d));
        else
            foreach (var r in PartsOf(zombie))
                r.ColorTo(green, d).OnComplete(() => r.ColorTo(Color.White, d));
    }

    private static SpriteRenderer[] PartsOf(ZombieEntity zombie) =>
        new[] { zombie.GetComponent<SpriteRenderer>() }.Concat(zombie.GetSkinSpriteRendererArr()).ToArray();

    private static (float, Color)[] Looks(ZombieEntity zombie) =>
        PartsOf(zombie).Select(r => (r.Material.GetFloat(Material.Value), r.Color)).ToArray();

    public static TheoryData<int[]> HitPatterns => new()
    {
        // a blow (negative) or a heal (positive) on each frame, 0 for none
        new[] { -5 },
        new[] { -5, 0, -5, 0, 0, 0, 0, -5, -5, 0, 0, 0, 0, 0, 0, 0, 0, -5 },
        new[] { -5, 5, 0, 0, -5, 0, 0, 0, 5, -5, 0, 0, 0, 0, 0, 5 },
        new[] { 5, 0, 0, 0, 0, 0, 0, 5, 0, 0, 0, 0, 0, 0, 0, 5 },
    };

    [Theory]
    [MemberData(nameof(HitPatterns))]
    public void A_zombie_flickers_frame_by_frame_as_a_tween_per_part_would_make_it(int[] hits)
    {
        using var scene = new ZombieScene();
        var hit = scene.Spawn(PlainZombie);
        var twin = scene.Spawn(PlainZombie);
        hit.currentHealth = twin.currentHealth = hit.maxHealth = twin.maxHealth = 100_000;
        Assert.True(PartsOf(hit).Length > 2);

        for (var frame = 0; frame < hits.Length + 40; frame++)
        {
            var value = frame < hits.Length ? hits[frame] : 0;
            if (value != 0)
            {
                hit.ChangeHealth(value, false);
                FlickerEachOnItsOwn(twin, value);
            }
            scene.Headless.Step();
            Assert.Equal(Looks(twin), Looks(hit));
        }
        Assert.All(Looks(hit), look => Assert.Equal((1f, Color.White), look));
    }
}
