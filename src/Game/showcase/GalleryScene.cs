/*
 * Build creates the camera and the pager, then adds the pages in viewing order: the battlefield,
 * as many sprite grids as the catalogue fills, and the rig with the particles. Each page builder
 * parents its objects to a root of its own, which lets the pager show or hide a page by switching
 * one object. Sprite and AddRig do the placing for all of them, while captions are stored on the
 * page as text with a position.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Showcase;

/// <summary>
/// Every painted sprite, labelled, on pages: first the battlefield put together, then grids of sprites fitted
/// into cells, then the sample rig playing its states next to the particle presets.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    private const int GridColumns = 8;
    private const int GridRows = 4;
    private const float CellW = 2.2f;
    private const float CellH = 2.15f;

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.16f, 0.22f, 0.25f);
        var pager = scene.Create("Pager").AddComponent<GalleryPager>();
        // Set before the first Add, because that call already shows the page and moves this
        // camera.
        pager.Camera = camera;

        pager.Add(Battlefield(scene));
        // Sample sprites are left out of the grids.
        var arts = ArtCatalog.All.Where(a => !a.Path.StartsWith("Sprites/Sample/", StringComparison.Ordinal)).ToArray();
        var perPage = GridColumns * GridRows;
        // Each step takes up to 32 sprites, so 70 of them make pages of 32, 32 and 6, numbered
        // from 1.
        for (var start = 0; start < arts.Length; start += perPage)
            pager.Add(Grid(scene, arts.Skip(start).Take(perPage).ToArray(), start / perPage + 1));
        pager.Add(RigAndParticles(scene));
    }

    private static GalleryPage Battlefield(Scene scene)
    {
        var root = scene.Create("Battlefield");
        // An orthographic size is half the visible height, so half the backdrop's height makes it
        // fill the view vertically.
        var page = new GalleryPage("战场", root, new Vector3(LawnArt.BackdropCenterX, LawnArt.BackdropCenterY, -10), LawnArt.BackdropHeight / 2);
        Sprite(scene, root, ArtPaths.Backdrop, new Vector3(LawnArt.BackdropCenterX, LawnArt.BackdropCenterY, 0), -100);
        Sprite(scene, root, ArtPaths.Lawn, new Vector3(LawnArt.LawnCenterX, LawnArt.LawnCenterY, 0), -90);
        // The sorting order rises with the row, so a mower lower on the lawn is drawn over the one
        // above it.
        for (var row = 0; row < LawnArt.Rows; row++)
            Sprite(scene, root, ArtPaths.Mower, new Vector3(-4.75f, Cell(row, 0).Y - 0.35f, 0), 20 + row);

        var sun = scene.Create("Sun", root.Transform);
        sun.Transform.LocalPosition = Cell(1, 4) + new Vector3(0, 0.3f, 0);
        SunLook.Dress(sun, scene.Host.Resources, 60);

        // The 99 s interval makes the idle state restart only rarely.
        var budling = AddRig(scene, root, SampleRig.Create(), Cell(2, 2) - new Vector3(0, 0.7f, 0), "Idle", 99f);
        budling.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        Sprite(scene, root, ArtPaths.Trophy, Cell(3, 6), 30);
        Sprite(scene, root, ArtPaths.Shovel, Cell(0, 7), 30);
        Sprite(scene, root, ArtPaths.LevelUp, Cell(0, 8), 30);
        return page;
    }

    private static GalleryPage Grid(Scene scene, SpriteArt[] arts, int number)
    {
        var root = scene.Create("Grid" + number);
        var page = new GalleryPage("画廊 " + number, root, Vector3.UnitZ * -10, 5f);
        for (var i = 0; i < arts.Length; i++)
        {
            // Columns are centred on x = 0 and rows run downwards from 2.9. Sprite 9 is in column
            // 1 of row 1: x = -7.7 + 2.2 = -5.5 and y = 2.9 - 2.15 = 0.75. The division i /
            // GridColumns is an integer one, which gives the row.
            var centre = new Vector3(-(GridColumns - 1) * CellW / 2 + i % GridColumns * CellW, 2.9f - i / GridColumns * CellH, 0);
            var obj = Sprite(scene, root, arts[i].Path, centre + new Vector3(0, 0.15f, 0), 0);
            var size = obj.GetComponent<SpriteRenderer>().Sprite.Size;
            // The smaller ratio keeps the proportions and fits both sides into 1.9 by 1.5, leaving
            // room for the label: a sprite of 3.8 by 1.5 gets min(0.5, 1) = 0.5.
            var fit = Math.Min((CellW - 0.3f) / size.X, (CellH - 0.65f) / size.Y);
            // World sprites may shrink but are not enlarged; others are scaled up to fill the
            // cell.
            if (arts[i].Space == ArtSpace.World) fit = Math.Min(fit, 1f);
            obj.Transform.LocalScale = new Vector3(fit, fit, 1);
            page.Labels.Add((Label(arts[i].Path), centre + new Vector3(0, -CellH / 2 + 0.38f, 0)));
        }
        return page;
    }

    private static GalleryPage RigAndParticles(Scene scene)
    {
        var root = scene.Create("Rig");
        var page = new GalleryPage("角色与粒子", root, Vector3.UnitZ * -10, 5f);
        // Each state is paired with its replay interval in seconds.
        var states = new[] { ("Idle", 99f), ("Attack", 1.2f), ("Death", 2.2f) };
        for (var i = 0; i < states.Length; i++)
        {
            var (state, every) = states[i];
            var at = new Vector3(-5.5f + i * 3.2f, -0.5f, 0);
            var rig = AddRig(scene, root, SampleRig.Create(), at, state, every);
            rig.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1);
            page.Labels.Add((state, at + new Vector3(0, -0.6f, 0)));
        }
        for (var i = 0; i < ParticlePresets.All.Count; i++)
        {
            var preset = ParticlePresets.All[i];
            // Presets fill two columns from the top: number 3 lands at x = 4.5 + 2.8 = 7.3 and y =
            // 1.8 - 3.2 = -1.4.
            var at = new Vector3(4.5f + i % 2 * 2.8f, 1.8f - i / 2 * 3.2f, 0);
            var burst = scene.Create(preset.Name, root.Transform);
            burst.Transform.LocalPosition = at;
            var b = burst.AddComponent<GalleryBurst>();
            b.Preset = preset;
            page.Labels.Add((preset.Name, at + new Vector3(0, -1.3f, 0)));
        }
        return page;
    }

    private static GameObject AddRig(Scene scene, GameObject parent, Rig rig, Vector3 at, string state, float every)
    {
        var obj = rig.Build(scene.Host.Resources);
        obj.Transform.LocalPosition = at;
        var player = obj.AddComponent<GalleryRigPlayer>();
        player.State = state;
        player.Every = every;
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    private static GameObject Sprite(Scene scene, GameObject parent, string path, Vector3 at, int order)
    {
        var obj = scene.Create(Label(path), parent.Transform);
        obj.Transform.LocalPosition = at;
        var r = obj.AddComponent<SpriteRenderer>();
        // A missing sprite stops the build with its path in the message, before Grid would read
        // the sprite's size.
        r.Sprite = scene.Host.Resources.Load<Sprite>(path)
            ?? throw new InvalidOperationException($"the gallery needs the sprite '{path}', which is missing");
        r.SortingOrder = order;
        return obj;
    }

    /// <summary>
    /// Drops the package prefix, or else the first eight characters without checking them, so any
    /// other path has to begin with "Sprites/".
    /// </summary>
    private static string Label(string path) => path.StartsWith(ArtPaths.Package, StringComparison.Ordinal)
        ? path[ArtPaths.Package.Length..]
        : path["Sprites/".Length..];

    /// <summary>
    /// Centre of a lawn cell, counted from zero at the top left; the added 0.5 moves from the
    /// cell's edge to its middle, and y falls as the row grows.
    /// </summary>
    private static Vector3 Cell(int row, int column) =>
        new(LawnArt.LawnLeft + (column + 0.5f) * LawnArt.CellWidth, LawnArt.LawnTop - (row + 0.5f) * LawnArt.RowHeight, 0);
}
