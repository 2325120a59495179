using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Bench.Heavy;

/// <summary>A zombie stand-in: walks left along its row, wraps round at the house, counts what hits it.</summary>
public sealed class HeavyZombie : Component
{
    public float Speed = 0.4f;
    public int Hits;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X -= Speed * Time.DeltaTime;
        if (p.X < HeavyScene.Left) p.X = HeavyScene.Right;
        Transform.LocalPosition = p;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Hits++;
}
