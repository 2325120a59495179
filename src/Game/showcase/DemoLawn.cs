using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Showcase;

/// <summary>The lawn of the demo: a press on it drops a sun from the sky onto that spot.</summary>
public sealed class DemoLawn : Component
{
    protected override void OnPointerDown()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var at = camera.ScreenToWorldPoint(Pointer.Position);
        var top = camera.Transform.Position.Y + camera.OrthographicSize + 1f;
        DemoScene.MakeSun(GameObject.Scene, new Vector3(at.X, top, 0f), at.Y);
    }
}
