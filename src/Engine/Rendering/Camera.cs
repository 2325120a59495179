using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera looking at its transform's x/y. <see cref="OrthographicSize"/> is half the visible
/// height in world units; the width follows the screen's aspect. The first camera to wake becomes the main one.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.2f, 0.3f, 0.2f, 1f);

    /// <summary>The main camera of the running scene, or null.</summary>
    public static Camera? Main => GameHost.Current?.MainCamera;

    internal override void Register(GameHost host)
    {
        if (host.MainCamera == null) host.MainCamera = this;
    }

    internal override void Unregister(GameHost host)
    {
        if (host.MainCamera == this) host.MainCamera = null;
    }

    private ScreenInfo ScreenSize => Host.Screen;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => OrthographicSize * 2f / Math.Max(1, ScreenSize.Height);

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var s = ScreenSize;
        var u = UnitsPerPixel;
        var c = Transform.Position;
        return new Vector3(c.X + (screen.X - s.Width / 2f) * u, c.Y - (screen.Y - s.Height / 2f) * u, 0f);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var s = ScreenSize;
        var u = UnitsPerPixel;
        var c = Transform.Position;
        return new Vector2((world.X - c.X) / u + s.Width / 2f, -(world.Y - c.Y) / u + s.Height / 2f);
    }

    /// <summary>Half width and half height of the view in world units.</summary>
    public Vector2 HalfExtents => new(OrthographicSize * ScreenSize.Width / Math.Max(1, ScreenSize.Height), OrthographicSize);
}
