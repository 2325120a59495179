using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;

namespace Game.Scenes;

/// <summary>A pod that spits a seed along its row at a steady beat, run by a routine.</summary>
public sealed class DemoShooter : Component
{
    public GameObject SeedTemplate;
    public float Interval = 0.9f;
    public Vector3 Muzzle = new(0.55f, 0.25f, 0f);

    protected override void Start() => StartCoroutine(Shoot(), "Shoot");

    private IEnumerator Shoot()
    {
        yield return new WaitForSeconds(Rng.Range(0f, Interval));
        while (true)
        {
            Instantiate(SeedTemplate, Transform.Position + Muzzle);
            yield return new WaitForSeconds(Interval);
        }
    }
}
