using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Narrator;
using Game.Content.Plants;
using Game.Content.Zombies;

namespace Game.Content.Title;

/// <summary>
/// The painted scene behind the title: the house, the lawn with its mowers, a few plants at work on the left and
/// zombies shambling in from the street, each falling before it reaches them, and the narrator beside the house.
/// The characters are the battle's rigs, without their battle behaviour.
/// </summary>
public static class TitleStage
{
    // Row, column and kind of each plant; the shooters stand before the lanes the zombies walk.
    private static readonly (int Row, int Column, int Kind)[] Plants =
    {
        (1, 0, 1001), (1, 2, 1002), (2, 1, 1004), (2, 3, 1006), (3, 0, 1001), (3, 2, 1007), (4, 2, 1002),
    };

    // Row, kind, delay before the first walk, the column it falls in.
    private static readonly (int Row, int Kind, float Delay, int FallColumn)[] Zombies =
    {
        (1, 2001, 0f, 4), (2, 2002, 4f, 5), (3, 2003, 8f, 4), (4, 2001, 11f, 4),
    };

    private const int SunMaker = 1001;

    // The straight shooters and what they shoot.
    private static readonly Dictionary<int, string> Shots = new() { [1002] = Projectiles.ProjectileArt.Pea, [1006] = Projectiles.ProjectileArt.Fire };

    private const float StreetX = 13.5f;
    private static readonly Vector3 NarratorAt = new(-4.9f, -3.3f, 0);

    public static GameObject Build(Scene scene)
    {
        var resources = scene.Host.Resources;
        PlantArt.Register(resources);
        ZombieArt.Register(resources);
        Projectiles.ProjectileArt.Register(resources);
        var stage = scene.Create("TitleStage");
        Sprite(scene, stage, "Backdrop", ArtPaths.Backdrop, new Vector3(LawnArt.BackdropCenterX, LawnArt.BackdropCenterY, 0), -100);
        Sprite(scene, stage, "Lawn", ArtPaths.Lawn, new Vector3(LawnArt.LawnCenterX, LawnArt.LawnCenterY, 0), -90);
        for (var row = 0; row < LawnArt.Rows; row++)
            Sprite(scene, stage, "LawnMower", ArtPaths.Mower, new Vector3(-4.75f, Scenes.Level1Scene.Cell(row, 0).Y - 0.3f, 0), 60 + row);
        for (var i = 0; i < Plants.Length; i++)
        {
            var (row, column, kind) = Plants[i];
            var plant = Rig(stage, PlantRigs.For(kind).Build(resources), Scenes.Level1Scene.Cell(row, column) + new Vector3(0, -0.6f, 0), 100 + row * 10);
            var shooter = plant.AddComponent<TitleShooter>();
            shooter.Offset = i * 0.37f;
            if (kind == SunMaker) shooter.State = "Produce";
            if (Shots.TryGetValue(kind, out var shot)) shooter.Shot = resources.Load<Sprite>(shot);
        }
        foreach (var (row, kind, delay, fallColumn) in Zombies)
        {
            var at = Scenes.Level1Scene.Cell(row, 0) + new Vector3(0, -0.55f, 0);
            var zombie = Rig(stage, ZombieRigs.For(kind).Build(resources), at, 150 + row * 10);
            var scale = ZombieRigs.RootScale(kind);
            zombie.Transform.Find(Art.Rig.RootName).LocalScale = new Vector3(scale, scale, 1);
            var walker = zombie.AddComponent<TitleWalker>();
            walker.StartX = StreetX;
            walker.StopX = Scenes.Level1Scene.Cell(row, fallColumn).X;
            walker.Delay = delay;
        }
        return stage;
    }

    /// <summary>The narrator's body with its skins and motions, standing by the house; no battle manager drives it.</summary>
    public static GameObject Narrator(Scene scene)
    {
        var body = GarvoBody.Build(scene, scene.Host.Resources);
        body.Transform.LocalPosition = NarratorAt;
        return body;
    }

    private static GameObject Rig(GameObject stage, GameObject rig, Vector3 at, int order)
    {
        foreach (var part in rig.GetComponentsInChildren<SpriteRenderer>(true)) part.SortingOrder += order;
        rig.Transform.LocalPosition = at;
        rig.Transform.SetParent(stage.Transform, false);
        return rig;
    }

    private static void Sprite(Scene scene, GameObject stage, string name, string path, Vector3 at, int order)
    {
        var obj = scene.Create(name, stage.Transform);
        obj.Transform.LocalPosition = at;
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = scene.Host.Resources.Load<Sprite>(path);
        r.SortingOrder = order;
    }
}
