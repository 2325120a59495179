/*
 * Passes accessors for the body's Position to Tween.To, with the body as owner.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tweening;

/// <summary>Tweens of a physics body's position; they die with the body.</summary>
public static class Rigidbody2DTweens
{
    /// <summary>
    /// Tween.To has no Vector2 overload, so z is 0 going in and dropped on writing.
    /// </summary>
    public static Tween MoveTo(this Rigidbody2D body, Vector2 position, float duration) =>
        Tween.To(body, () => new Vector3(body.Position, 0f), p => body.Position = new Vector2(p.X, p.Y),
            new Vector3(position, 0f), duration);

    /// <summary>
    /// Rereads Position on each write, preserving Y changes made meanwhile.
    /// </summary>
    public static Tween MoveXTo(this Rigidbody2D body, float x, float duration) =>
        Tween.To(body, () => body.Position.X, v => body.Position = body.Position with { X = v }, x, duration);
}
