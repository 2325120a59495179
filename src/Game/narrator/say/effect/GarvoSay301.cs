using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Game.Content.Narrator;
using Garvo.BehaviorTree;
using Garvo.Manager;

namespace Garvo.Entity.Say.Effect;

/// <summary>
/// The narrator flies up and down the column left of the lawn, leaving a pea behind at every step: two slow
/// sweeps, then six quick ones. The after phase ends before the last sweep does.
/// </summary>
public sealed class GarvoSay301 : GarvoSayFunctionDefault
{
    public const float After = 10;
    public const string Bullet = "PeaBullet";
    public static readonly Vector2 Top = new(-2, 2.3f);
    public static readonly Vector2 Bottom = new(-2, -4.4f);
    public const float RiseTime = 0.5f;

    /// <summary>Each sweep: where it goes, how long the flight takes, and how many peas it leaves how often.</summary>
    public static readonly (bool Down, float Time, int Peas, float Interval)[] Sweeps =
    {
        (true, 2, 20, 0.1f), (false, 2, 20, 0.1f),
        (true, 1, 20, 0.05f), (false, 1, 20, 0.05f), (true, 1, 20, 0.05f), (false, 1, 20, 0.05f), (true, 1, 20, 0.05f),
        (false, 1, 19, 0.05f),
    };

    public GameObject bulletPrefab;

    protected override void OnStart()
    {
        afterDuration = After;
        bulletPrefab = GetBulletPrefab(Bullet);
        if (bulletPrefab == null) global::Utils.Debug.LogError($"{BulletRoot}{Bullet}: no such template; the narrator's line {GetType().Name} does nothing");
    }

    protected override void OnAfterSayStart() => StartCoroutine(Volleys());

    private IEnumerator Volleys()
    {
        var manager = GarvoManager.Instance;
        if (manager == null || bulletPrefab == null) yield break;
        manager.Move(Top, RiseTime, false, null, null);
        yield return new WaitForSeconds(RiseTime);
        GarvoTree.Play(GarvoMotions.Move, true);
        for (var i = 0; i < Sweeps.Length; i++)
        {
            var sweep = Sweeps[i];
            manager.Move(sweep.Down ? Bottom : Top, sweep.Time, false, null, null);
            if (i == 0) LeavePea();
            for (var pea = 0; pea < sweep.Peas; pea++)
            {
                yield return new WaitForSeconds(sweep.Interval);
                LeavePea();
            }
        }
    }

    private void LeavePea()
    {
        var at = _rigidbody?.Position ?? Vector2.Zero;
        Instantiate(bulletPrefab, new Vector3(at, 0));
    }
}
