using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Tweening;

namespace Game.Showcase;

/// <summary>A bell flower that throws a pollen star along its row at a steady beat, run by a routine.</summary>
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
            // A little squash as it throws.
            Transform.ScaleTo(new Vector3(1.12f, 0.9f, 1f), 0.07f).SetEase(Ease.OutQuad)
                .OnComplete(() => Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack));
            yield return new WaitForSeconds(Interval);
        }
    }
}
