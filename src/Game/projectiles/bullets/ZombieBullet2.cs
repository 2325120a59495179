using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Grass.Manager;
using Plant.Entity;

namespace ZombieBullet.Entity.Bullets;

/// <summary>
/// Thrown in an arc onto one lawn cell: it rises towards a point above the target for 1.5 s, tumbling over in its
/// last half second, falls onto it and lands 2 s after its first frame whatever the distance, hurting the plant
/// then on the target cell. It hurts nothing by contact on the way.
/// </summary>
public class ZombieBullet2 : ZombieBulletEntity
{
    private const float ThrowSpeed = 5;
    private const float ThrowDuration = 10;
    private const float ThrowAttack = 1800;
    private const float ArcHeight = 5;
    private const float RiseTilt = -17;
    private const float FallTilt = 116;
    private const float TumbleStart = 1;
    private const float FallStart = 1.5f;
    private const float LandTime = 2;

    public Vector2 targetPosition;
    public int targetRow;
    public int targetColumn;

    private bool _flag;
    private int _moveStep;
    private float _currentTime;

    protected override void OnStart()
    {
        speed = ThrowSpeed;
        pierce = -1;
        duration = ThrowDuration;
        attack = ThrowAttack;
    }

    protected override bool OnCondition(Collider2D col) => false;

    /// <summary>Each frame closes the fraction speed × frame time of the way to the aim point.</summary>
    protected override void BulletMove()
    {
        if (_flag) return;
        _currentTime += Time.DeltaTime;
        var step = speed * Time.DeltaTime;
        var at = BodyPosition;
        if (_moveStep == 0)
        {
            Transform.Rotation = RiseTilt;
            BodyPosition = at + (targetPosition + new Vector2(0, ArcHeight) - at) * step;
            if (_currentTime > TumbleStart) Transform.Rotation = (_currentTime - TumbleStart) * 2 * FallTilt;
            if (_currentTime > FallStart) _moveStep = 1;
            return;
        }
        Transform.Rotation = FallTilt;
        BodyPosition = at + (targetPosition - at) * step;
        if (_currentTime <= LandTime) return;
        _flag = true;
        Land();
    }

    private void Land()
    {
        var plant = GrassManager.Instance?.GetPlantByIndex(targetRow, targetColumn);
        if (plant != null && plant.GetComponent<PlantEntity>() != null) OnEffect(plant);
        DestroySelf();
    }
}
