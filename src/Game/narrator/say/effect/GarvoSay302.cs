/*
 * Drops bombs from a coroutine that starts with the after phase and uses the template OnStart
 * fetched. Each round sends the narrator off, waits, spawns a bomb at its current position and
 * waits again. A round takes about 0.3 + 0.1 = 0.4 s, so ten need about 4 s of the 5 s phase.
 */
using System.Collections;
using System.Numerics;
using Bullet.Entity;
using Engine.Core;
using Engine.Routines;
using Game.Content.Narrator;
using Garvo.BehaviorTree;
using Garvo.Manager;
using Garvo.Utils;

namespace Garvo.Entity.Say.Effect;

/// <summary>The narrator hops about the lawn dropping ten bombs that burst where they fall.</summary>
public sealed class GarvoSay302 : GarvoSayFunctionDefault
{
    public const float After = 5;
    public const string Bullet = "CherryBullet";
    public const int Bombs = 10;
    public const float Attack = 1800;
    public const float HopDistance = 2;
    public const float HopTime = 0.5f;
    public const float DropWait = 0.3f;
    public const float AfterDropWait = 0.1f;

    public GameObject bulletPrefab;

    protected override void OnStart()
    {
        afterDuration = After;
        bulletPrefab = GetBulletPrefab(Bullet);
        if (bulletPrefab == null) global::Utils.Debug.LogError($"{BulletRoot}{Bullet}: no such template; the narrator's line {GetType().Name} does nothing");
    }

    protected override void OnAfterSayStart() => StartCoroutine(Bombing());

    private IEnumerator Bombing()
    {
        var manager = GarvoManager.Instance;
        if (manager == null || bulletPrefab == null) yield break;
        for (var i = 0; i < Bombs; i++)
        {
            // Without a target the whole run ends here, not just this round.
            if (GarvoUtils.Instance?.GetProperDistance(HopDistance) is not { } to) yield break;
            manager.Move(to, HopTime, false, null, null);
            GarvoTree.Play(GarvoMotions.Move, true);
            // Shorter than the 0.5 s hop, so the bomb leaves a narrator still in flight, and the
            // next hop starts 0.1 s later.
            yield return new WaitForSeconds(DropWait);
            var at = manager.garvoObj.Transform.Position;
            var bomb = Instantiate(bulletPrefab, new Vector3(at.X, at.Y, 0));
            bomb.GetComponent<BulletEntity>().attack = Attack;
            GarvoTree.Play(GarvoMotions.Laugh, true);
            yield return new WaitForSeconds(AfterDropWait);
        }
    }
}
