using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Content.Narrator;

/// <summary>
/// Turns a whole multi-part skin to face the other way when its own sprite renderer's <see cref="SpriteRenderer.FlipX"/>
/// changes: the parts' "Root" is mirrored about the feet, so every part changes side and is drawn mirrored.
/// </summary>
public sealed class GarvoSkinMirror : Component, ILateTick
{
    private SpriteRenderer _renderer;
    private Transform _root;

    public void LateTick(float deltaTime)
    {
        if (!IsActiveAndEnabled) return;
        _renderer ??= GetComponent<SpriteRenderer>();
        _root ??= Transform.Find(Rig.RootName);
        if (_renderer == null || _root == null) return;
        var scale = _root.LocalScale;
        var x = MathF.Abs(scale.X) * (_renderer.FlipX ? -1 : 1);
        if (x != scale.X) _root.LocalScale = new Vector3(x, scale.Y, scale.Z);
    }
}
