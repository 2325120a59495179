using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Showcase;

/// <summary>
/// The interface package on show: one component per page over the lawn, filled with sample data. The pages turn
/// every few seconds; UI_PAGE (a component name or a page number from 1) holds one page.
/// </summary>
public static class UiPackageGalleryScene
{
    public const string Name = "UiPackage";

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.16f, 0.22f, 0.25f);
        camera.Transform.LocalPosition = new Vector3(LawnArt.BackdropCenterX, LawnArt.BackdropCenterY, -10);
        camera.OrthographicSize = LawnArt.BackdropHeight / 2;

        var backdrop = scene.Create("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = scene.Host.Resources.Load<Sprite>(ArtPaths.Backdrop);
        backdrop.Transform.LocalPosition = new Vector3(LawnArt.BackdropCenterX, LawnArt.BackdropCenterY, 0);
        backdrop.SortingOrder = -100;
        var lawn = scene.Create("Lawn").AddComponent<SpriteRenderer>();
        lawn.Sprite = scene.Host.Resources.Load<Sprite>(ArtPaths.Lawn);
        lawn.Transform.LocalPosition = new Vector3(LawnArt.LawnCenterX, LawnArt.LawnCenterY, 0);
        lawn.SortingOrder = -90;

        var pager = scene.Create("Pager").AddComponent<UiPackageGalleryPager>();
        pager.Hold = Environment.GetEnvironmentVariable("UI_PAGE");
    }
}
