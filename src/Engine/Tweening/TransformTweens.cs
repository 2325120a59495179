using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Tweens of a transform's world position, world rotation and local scale; they die with the transform's object.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tween.To(transform, () => transform.Position, p => transform.Position = p, position, duration);

    /// <summary>Moves by <paramref name="delta"/>; blends with other moves of the same transform instead of overriding them.</summary>
    public static Tween MoveBy(this Transform transform, Vector3 delta, float duration) =>
        Tween.By(transform, () => transform.Position, p => transform.Position = p, delta, duration);

    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        Tween.To(transform, () => transform.Position.X, v =>
        {
            var p = transform.Position;
            transform.Position = new Vector3(v, p.Y, p.Z);
        }, x, duration);

    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        Tween.To(transform, () => transform.Position.Y, v =>
        {
            var p = transform.Position;
            transform.Position = new Vector3(p.X, v, p.Z);
        }, y, duration);

    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Tween.To(transform, () => transform.LocalScale, s => transform.LocalScale = s, scale, duration);

    /// <summary>Scales to <paramref name="scale"/> on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns to the world z rotation <paramref name="degrees"/>, the plain way (from 0 to 360 is a full turn).</summary>
    public static Tween RotateTo(this Transform transform, float degrees, float duration) =>
        Tween.To(transform, () => transform.Rotation, r => transform.Rotation = r, degrees, duration);
}
