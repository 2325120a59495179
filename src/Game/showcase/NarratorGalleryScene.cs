using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Narrator;
using Game.Scenes;

namespace Game.Showcase;

/// <summary>
/// The narrator on show: its eight skins on the lawn under the battle's camera, every other one mirrored, all
/// playing one animator state at a time (turning every few seconds; NARRATOR_STATE holds one; NARRATOR_CLOSE=0..3
/// looks at one pair closely), with the speech
/// dialog on both pages, one of them asking a question.
/// </summary>
public static class NarratorGalleryScene
{
    public const string Name = "Narrator";

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.16f, 0.22f, 0.25f);
        // NARRATOR_CLOSE=0..3 looks closely at one pair of narrators, without the interface.
        var close = int.TryParse(Environment.GetEnvironmentVariable("NARRATOR_CLOSE"), out var pair) ? Math.Clamp(pair, 0, 3) : -1;
        var first = At(close * 2);
        camera.Transform.LocalPosition = close < 0
            ? new Vector3(Level1Scene.CameraX, Level1Scene.CameraY, -10)
            : new Vector3(first.X + Spacing / 2, first.Y + 0.4f, -10);
        camera.OrthographicSize = close < 0 ? Level1Scene.CameraSize : 1.5f;
        Backdrop(scene, ArtPaths.Backdrop, LawnArt.BackdropCenterX, LawnArt.BackdropCenterY, -100);
        Backdrop(scene, ArtPaths.Lawn, LawnArt.LawnCenterX, LawnArt.LawnCenterY, -90);

        var driver = scene.Create("NarratorGallery").AddComponent<NarratorGalleryDriver>();
        driver.Hold = Environment.GetEnvironmentVariable("NARRATOR_STATE");
        driver.WithInterface = close < 0;
        for (var i = 0; i < GarvoBody.Skins.Length; i++)
        {
            var body = GarvoBody.Build(scene, scene.Host.Resources);
            body.Transform.LocalPosition = At(i);
            driver.Bodies.Add(body);
        }
    }

    private const float Spacing = 3.4f;

    private static Vector3 At(int i) => new(-2.6f + i % 4 * Spacing, i < 4 ? 1.2f : -2.6f, 0);

    private static void Backdrop(Scene scene, string sprite, float x, float y, int order)
    {
        var r = scene.Create(sprite).AddComponent<SpriteRenderer>();
        r.Sprite = scene.Host.Resources.Load<Sprite>(sprite);
        r.Transform.LocalPosition = new Vector3(x, y, 0);
        r.SortingOrder = order;
    }
}
