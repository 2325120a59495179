using Engine.Core;
using FGUI;

namespace PlantBullet.Entity.Bullets;

/// <summary>The thrower's bullet: it homes on the nearest zombie, and its hit may give sun or set off an explosion.</summary>
public sealed class PlantBullet4 : HomingBullet
{
    /// <summary>Sun given to the player on each hit.</summary>
    public float sunNumber;

    /// <summary>Chance of an explosion on each hit.</summary>
    public float boomProbability;

    /// <summary>Homes at double speed.</summary>
    public bool quick;

    public GameObject boomPrefab;

    protected override float LeadIn => 0.1f;

    protected override float HomingSpeed => quick ? speed * 2 : speed;

    protected override void OnStart()
    {
        base.OnStart();
        speed = 1.5f;
        duration = 10;
    }

    protected override void OnEffect(GameObject target)
    {
        var sun = SunManager.Instance;
        if (sunNumber > 0 && sun != null)
        {
            sun.sunValue += (int)sunNumber;
            sun.UpdateSunUI();
        }
        if (boomProbability > 0 && CheckProbability(boomProbability)) Spawn(boomPrefab, 600);
        PlantHit(target);
    }
}
