using Engine.Core;

namespace Bench.Heavy;

/// <summary>A bullet stand-in: a trigger flying right along its row, wrapping round at the street.</summary>
public sealed class HeavyBullet : Component
{
    public float Speed = 6f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X += Speed * Time.DeltaTime;
        if (p.X > HeavyScene.Right) p.X = HeavyScene.Left;
        Transform.LocalPosition = p;
    }
}
