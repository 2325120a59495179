using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using Grass.Entity;

namespace Zombie.Entity.Zombies;

/// <summary>Changes lanes when it sees a plant bullet coming, while it wears its equipment.</summary>
public class Zombie2006 : ZombieEntity
{
    public const string RayChild = "Ray";
    public const float LookOutDistance = 5f;
    public const float LaneStep = 1.65f;
    private const int TopRow = 0;
    private const int BottomRow = GrassEntity.Rows - 1;

    public float swapTime = 0.5f;
    public AudioClip eatGarlicSound;
    public Transform rayTransform;
    private bool _flag;
    private bool _flag2;

    public override void InitBuild() { }

    public override void OnStart() => rayTransform = Transform.Find(RayChild);

    /// <summary>Looks out for a plant bullet coming down its lane; one in sight stops it for a lane change.</summary>
    public override void OnAfterUpdate()
    {
        if (!OnLawn || _flag || _flag2 || !hasEquipment || rayTransform == null) return;
        var origin = rayTransform.Position;
        if (!Physics2D.RaycastAny(new Vector2(origin.X, origin.Y), new Vector2(-1, 0), LookOutDistance, Layers.Mask("PlantBullet"))) return;
        speed = 0;
        _flag = true;
        ZombieStopMove();
    }

    public override void OnBeforeUpdate()
    {
        if (!OnLawn || !_flag) return;
        _animator?.Play("Garlic");
        if (_flag2) return;
        _flag2 = true;
        PlaySound(eatGarlicSound);
        var step = rowIndex switch
        {
            TopRow => -LaneStep,
            BottomRow => LaneStep,
            _ => Rng.Range(0, 2) == 1 ? LaneStep : -LaneStep,
        };
        var at = _rigidbody.Position;
        _rigidbody.MoveTo(at with { Y = at.Y + step }, swapTime).OnComplete(EndLaneChange);
    }

    // No walk starts during a lane change: speed is 0 then, and the walk would cut into the lane change's animation.
    public override void ZombieStartMove()
    {
        if (!_flag) base.ZombieStartMove();
    }

    private bool OnLawn => rowIndex != -1 && columnIndex != -1;

    // A hop that left the lawn comes back in on its far side. The zombie line sets each zombie a hair off its lane,
    // so only a body half a lane past an edge lane has left the lawn.
    private void EndLaneChange()
    {
        _flag = _flag2 = false;
        speed = defaultSpeed;
        var top = LaneY(TopRow);
        var bottom = LaneY(BottomRow);
        if (_rigidbody.Position.Y > top + LaneStep / 2) Transform.Position = new Vector3(_rigidbody.Position.X, bottom, 0);
        if (_rigidbody.Position.Y < bottom - LaneStep / 2) Transform.Position = new Vector3(_rigidbody.Position.X, top, 0);
    }

    private static float LaneY(int row) => GameObject.Find("ZombieLine/Row_" + row).Transform.Position.Y;
}
