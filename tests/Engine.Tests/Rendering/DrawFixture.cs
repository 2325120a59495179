using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>
/// A 1000 x 500 screen over a camera of orthographic size 5 at the origin: 50 pixels per world unit, the world
/// origin at pixel (500, 250). Sprites are 100 x 50 texture pixels at 100 per unit: 50 x 25 screen pixels.
/// </summary>
public sealed class DrawFixture
{
    public readonly HeadlessHost Host = new(frameTime: 0.125f, screenWidth: 1000, screenHeight: 500);
    public readonly Scene Scene;
    public readonly Camera Camera;
    public readonly DrawList List = new();

    public DrawFixture()
    {
        Scene = Host.Host.NewEmptyScene();
        Camera = Scene.Create("Camera").AddComponent<Camera>();
    }

    public static Sprite MakeSprite(string name, Vector2 pivot) =>
        new(name, new Texture(name, 100, 50, new byte[100 * 50 * 4]), new RectInt(0, 0, 100, 50), 100f, pivot);

    public SpriteRenderer AddSprite(string name, Vector2 position, int order = 0, Vector2? pivot = null, Transform parent = null)
    {
        var obj = Scene.Create(name, parent);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = MakeSprite(name, pivot ?? new Vector2(0.5f, 0.5f));
        r.SortingOrder = order;
        return r;
    }

    public List<DrawCommand> Draw()
    {
        Host.Host.BuildFrame(List);
        return List.Commands;
    }

    public static Vector2 Centre(in DrawCommand c) => (c.P0 + c.P1 + c.P2 + c.P3) / 4f;
}
