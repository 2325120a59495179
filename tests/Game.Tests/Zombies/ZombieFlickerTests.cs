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

    public static TheoryData<int[][]> HitPatterns => new()
    {
        // the blows (negative) and heals (positive) of each frame
        Frames(-5),
        Frames(-5, 0, -5, 0, 0, 0, 0, -5, -5, 0, 0, 0, 0, 0, 0, 0, 0, -5),
        Frames(-5, 5, 0, 0, -5, 0, 0, 0, 5, -5, 0, 0, 0, 0, 0, 5),
        Frames(5, 0, 0, 0, 0, 0, 0, 5, 0, 0, 0, 0, 0, 0, 0, 5),
        // under steady fire the brightening never settles
        Frames(Enumerable.Repeat(-5, 30).ToArray()),
        // a blow on the frame the one before turns back, and on the frame after
        Frames(-5, 0, 0, 0, 0, 0, 0, 0, -5, 0, 0, 0, 0, 0, 0, 0, 0, -5),
        // several blows in one frame, and a heal among them
        new[] { new[] { -5, -5 }, new int[0], new[] { -5, -5, -5 }, new int[0], new int[0], new[] { -5, 5, -5 } },
    };

    private static int[][] Frames(params int[] hits) => hits.Select(h => h == 0 ? new int[0] : new[] { h }).ToArray();

    [Theory]
    [MemberData(nameof(HitPatterns))]
    public void A_zombie_flickers_frame_by_frame_as_a_tween_per_part_would_make_it(int[][] hits)
    {
        using var scene = new ZombieScene();
        var hit = scene.Spawn(PlainZombie);
        var twin = scene.Spawn(PlainZombie);
        hit.currentHealth = twin.currentHealth = hit.maxHealth = twin.maxHealth = 100_000;
        Assert.True(PartsOf(hit).Length > 2);

        for (var frame = 0; frame < hits.Length + 40; frame++)
        {
            foreach (var value in frame < hits.Length ? hits[frame] : new int[0])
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
