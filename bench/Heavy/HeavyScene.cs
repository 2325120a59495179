/*
 * Fills a scene with a dense, repeatable crowd for timing frames. Build first narrows the host's
 * collision layers, then creates a camera and lays out plants, zombies and bullets through the
 * shared Body helper, which places each object on its row and layer. Positions come from the
 * object's index rather than random numbers, so equal scales give equal layouts. Zombie rigs and
 * the walk clip must agree on part names and heights.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Bench.Heavy;

/// <summary>
/// A lawn at full stretch: plants on the cells, zombies with eight-part animated rigs walking the rows, and
/// bullet triggers crossing them. <c>scale</c> lays out that many lawns one above the other, so every count
/// grows by it while the crowd on each lawn stays as dense.
/// </summary>
public static class HeavyScene
{
    /// <summary>
    /// Plants fill 9 columns by 5 rows. These are counts per lawn, and Build multiplies them by the
    /// scale.
    /// </summary>
    public const int Plants = 45, Zombies = 150, Bullets = 600;
    /// <summary>
    /// Ends of the street, 17 units apart; HeavyBullet also wraps between them.
    /// </summary>
    public const float Left = -5f, Right = 12f;
    private const int PlantLayer = 8, ZombieLayer = 9, BulletLayer = 10, Parts = 8;

    public static void Build(Scene scene, int scale = 1)
    {
        var physics = scene.Host.Physics;
        // Clears every layer pair before enabling two, so bullets meet zombies and plants meet
        // zombies, but bullets ignore plants and each other. The matrix belongs to the host's
        // physics, so this changes it beyond this scene.
        for (var a = 0; a < 32; a++)
            for (var b = 0; b < 32; b++)
                physics.SetLayerCollision(a, b, false);
        physics.SetLayerCollision(BulletLayer, ZombieLayer, true);
        physics.SetLayerCollision(PlantLayer, ZombieLayer, true);

        var texture = new Texture("heavy", 64, 64, Enumerable.Repeat((byte)200, 64 * 64 * 4).ToArray());
        var sprite = Sprite.FromTexture(texture, 100);
        var controller = WalkController(sprite);

        var camera = scene.Create("Camera");
        camera.Transform.LocalPosition = new Vector3(3.5f, -0.5f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 6f;

        for (var i = 0; i < Plants * scale; i++)
        {
            // With scale 2, plant 50 takes cell 5 of lawn 1, ten units below the first. The
            // literal 45 has to stay equal to Plants.
            var plant = Body(scene, "Plant" + i, Cell(i % 45) + Lawn(i / Plants), PlantLayer, sprite);
            plant.AddComponent<BoxCollider2D>().IsTrigger = true;
            plant.AddComponent<HeavyPlant>();
        }

        for (var i = 0; i < Zombies * scale; i++)
        {
            // The fractional part of i * 0.618 scatters zombies along the street without
            // randomness: i = 2 gives 0.236, so x = -5 + 17 * 0.236, about -0.99.
            var x = Left + (Right - Left) * (i * 0.618f % 1f);
            // No sprite on the body itself; the eight parts below carry the renderers.
            var zombie = Body(scene, "Zombie" + i, new Vector3(x, RowY(i % 5), 0f) + Lawn(i / Zombies), ZombieLayer, null);
            var root = scene.Create("Root", zombie.Transform);
            for (var p = 0; p < Parts; p++)
            {
                var part = scene.Create("Part" + p, root.Transform);
                // Same height as the clip's first PositionY key, from -0.5 for part 0 to 0.55 for
                // part 7.
                part.Transform.LocalPosition = new Vector3(0f, p * 0.15f - 0.5f, 0f);
                var r = part.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingOrder = 100 + p;
            }
            var box = zombie.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.8f, 1.4f);
            box.IsTrigger = true;
            zombie.AddComponent<HeavyZombie>();
            var animator = zombie.AddComponent<Animator>();
            animator.Controller = controller;
            // The cast keeps the division fractional; integer division would give each zombie 0
            // and walk them in step.
            animator.Play("Walk", i / (float)(Zombies * scale));
        }

        for (var i = 0; i < Bullets * scale; i++)
        {
            // A different multiplier from the zombies' keeps bullets from repeating their x
            // positions index for index.
            var x = Left + (Right - Left) * (i * 0.382f % 1f);
            var bullet = Body(scene, "Bullet" + i, new Vector3(x, RowY(i % 5) + 0.2f, 0f) + Lawn(i / Bullets), BulletLayer, sprite);
            bullet.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            var circle = bullet.AddComponent<CircleCollider2D>();
            circle.Radius = 0.15f;
            circle.IsTrigger = true;
            bullet.AddComponent<HeavyBullet>();
        }
    }

    private static GameObject Body(Scene scene, string name, Vector3 position, int layer, Sprite sprite)
    {
        var obj = scene.Create(name);
        obj.Layer = layer;
        obj.Transform.LocalPosition = position;
        // A null sprite means no renderer is added at all.
        if (sprite != null) obj.AddComponent<SpriteRenderer>().Sprite = sprite;
        return obj;
    }

    /// <summary>Offset of lawn <paramref name="k"/>; the first is the one the camera sees.</summary>
    private static Vector3 Lawn(int k) => new(0f, -10f * k, 0f);

    /// <summary>
    /// Rows sit at 2.2, 0.55, -1.1, -2.75 and -4.4, a span of 6.6 that fits within the 10 units
    /// between lawns.
    /// </summary>
    private static float RowY(int row) => 2.2f - row * 1.65f;

    /// <summary>
    /// Counts along a row first: i = 13 is column 4 of row 1, at (3.1, 0.55).
    /// </summary>
    private static Vector3 Cell(int i) => new(-3.3f + (i % 9) * 1.6f, RowY(i / 9), 0f);

    private static AnimatorController WalkController(Sprite sprite)
    {
        var walk = new AnimationClip("Walk", 1.2f, loop: true);
        for (var p = 0; p < Parts; p++)
        {
            var path = "Root/Part" + p;
            // Each part swings 8 degrees either way and rises 0.08 at mid-cycle, ending on its
            // starting keys so the loop is seamless.
            walk.Rotation(path, (0f, -8f), (0.6f, 8f), (1.2f, -8f))
                .PositionY(path, (0f, p * 0.15f - 0.5f), (0.6f, p * 0.15f - 0.42f), (1.2f, p * 0.15f - 0.5f));
        }
        return new AnimatorController("Walker").State("Walk", walk);
    }
}
