/*
 * Assembles the demo: camera, backdrop, pressable lawn, one flower and one target per lane, a
 * caption and two falling suns. Once built, the components drive it: DemoShooter copies the shared
 * seed template, DemoSeed flies right and reports hits to DemoTarget and DemoCaption, and DemoLawn
 * calls MakeSun for each press. Sorting orders layer the picture, from the backdrop at -100 up to
 * the suns at 41.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Showcase;

/// <summary>
/// A small living lawn that shows the engine at work: painted sprites, bell flowers throwing pollen stars on a routine, seeds
/// meeting straw targets through triggers, spark bursts, white flashes and burn-away dissolves, and suns that
/// drop where the lawn is pressed.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// One lane per row. The target's column must be greater than the flower's, because seeds only
    /// fly right.
    /// </summary>
    private static readonly (int Row, int PodColumn, int TargetColumn)[] Lanes =
    {
        (0, 1, 7), (1, 0, 8), (2, 2, 6), (3, 0, 7), (4, 1, 8),
    };

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Transform.LocalPosition = new Vector3(LawnArt.BackdropCenterX, LawnArt.BackdropCenterY, -10f);
        var cam = camera.AddComponent<Camera>();
        // Orthographic size is half the visible height, so the view is exactly as tall as the
        // backdrop.
        cam.OrthographicSize = LawnArt.BackdropHeight / 2f;
        cam.BackgroundColor = new Color(0.62f, 0.85f, 0.96f);

        AddSprite(scene, "Backdrop", Resources.Load<Sprite>(ArtPaths.Backdrop), new Vector3(LawnArt.BackdropCenterX, LawnArt.BackdropCenterY, 0f), -100);
        var lawn = AddSprite(scene, "Lawn", Resources.Load<Sprite>(ArtPaths.Lawn), new Vector3(LawnArt.LawnCenterX, LawnArt.LawnCenterY, 0f), -90);
        var lawnBox = lawn.AddComponent<BoxCollider2D>();
        // The collider spans the whole grid, so that a press in any cell lands on the lawn.
        lawnBox.Size = new Vector2(LawnArt.Columns * LawnArt.CellWidth, LawnArt.Rows * LawnArt.RowHeight);
        lawnBox.IsTrigger = true;
        lawn.AddComponent<DemoLawn>();

        // A single template serves all the shooters, so a change made to it at run time would
        // affect the seeds of each lane.
        var seed = SeedTemplate();
        foreach (var (row, podColumn, targetColumn) in Lanes)
        {
            // Adding the row to the order draws lower rows, which are nearer the viewer, over the
            // ones behind.
            var pod = AddSprite(scene, $"Pod_{row}", DemoArt.Get(DemoArt.Pod), Cell(row, podColumn), 10 + row);
            var shooter = pod.AddComponent<DemoShooter>();
            shooter.SeedTemplate = seed;
            // Intervals grow from 0.8 seconds in row 0 to 1.28 in row 4, so the flowers do not
            // fire in step.
            shooter.Interval = 0.8f + row * 0.12f;

            var target = AddSprite(scene, $"Target_{row}", DemoArt.Get(DemoArt.Target), Cell(row, targetColumn) + new Vector3(0f, 0.2f, 0f), 10 + row);
            var box = target.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.9f, 1.5f);
            box.IsTrigger = true;
            target.AddComponent<DemoTarget>();
        }

        // DemoSeed finds this object by the name "Caption"; under another name, hits would no
        // longer be counted.
        scene.Create("Caption").AddComponent<DemoCaption>();
        MakeSun(scene, new Vector3(2.4f, 6.5f, 0f), 1.2f);
        MakeSun(scene, new Vector3(9.6f, 7.8f, 0f), -2.2f);
    }

    /// <summary>A sun with a turning glow behind it, falling from <paramref name="from"/> to <paramref name="landY"/>.</summary>
    public static GameObject MakeSun(Scene scene, Vector3 from, float landY)
    {
        var sun = AddSprite(scene, "Sun", Resources.Load<Sprite>(ArtPaths.Sun), from, 41);
        // The glow is a child of the sun and so falls with it, and its order of 40 keeps it just
        // behind the sun's 41.
        var glow = scene.Create("Glow", sun.Transform);
        var glowRenderer = glow.AddComponent<SpriteRenderer>();
        glowRenderer.Sprite = Resources.Load<Sprite>(ArtPaths.SunGlow);
        glowRenderer.SortingOrder = 40;
        var s = sun.AddComponent<DemoSun>();
        s.LandY = landY;
        s.Glow = glowRenderer;
        return sun;
    }

    /// <summary>
    /// The template is switched off before its components are added, so that it does not fly or hit
    /// anything itself.
    /// </summary>
    private static GameObject SeedTemplate()
    {
        var seed = new GameObject("Seed");
        seed.SetActive(false);
        var r = seed.AddComponent<SpriteRenderer>();
        r.Sprite = DemoArt.Get(DemoArt.Seed);
        r.SortingOrder = 20;
        seed.AddComponent<CircleCollider2D>().IsTrigger = true;
        seed.GetComponent<CircleCollider2D>().Radius = 0.18f;
        seed.AddComponent<DemoSeed>().BurstSprite = Resources.Load<Sprite>(ArtPaths.Particle);
        return seed;
    }

    /// <summary>
    /// Gives the centre of a cell, with rows counted downward from the top. Row 0, column 1 lies
    /// 1.5 cell widths right of LawnLeft and half a row below LawnTop.
    /// </summary>
    private static Vector3 Cell(int row, int column) =>
        new(LawnArt.LawnLeft + (column + 0.5f) * LawnArt.CellWidth, LawnArt.LawnTop - (row + 0.5f) * LawnArt.RowHeight, 0f);

    /// <summary>
    /// The object is created without a parent, so the local position given here is also its world
    /// position.
    /// </summary>
    private static GameObject AddSprite(Scene scene, string name, Sprite sprite, Vector3 position, int order)
    {
        var obj = scene.Create(name);
        obj.Transform.LocalPosition = position;
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return obj;
    }
}
