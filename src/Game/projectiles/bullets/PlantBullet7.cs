using Engine.Core;
using Engine.Rendering;

namespace PlantBullet.Entity.Bullets;

/// <summary>A colour bullet of a random hue that homes on the nearest zombie after a second of straight flight.</summary>
public sealed class PlantBullet7 : HomingBullet
{
    protected override float LeadIn => 1f;

    protected override void OnStart()
    {
        base.OnStart();
        speed = 5;
        duration = 10;
        GetComponent<SpriteRenderer>()?.Material.SetFloat(Material.Hue, Rng.Range(0f, 1f));
    }
}
