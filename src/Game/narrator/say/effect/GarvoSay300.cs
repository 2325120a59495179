using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tweening;
using Game.Content.Audio;
using Game.Content.Narrator;
using Garvo.BehaviorTree;
using Garvo.Manager;
using Garvo.Utils;

namespace Garvo.Entity.Say.Effect;

/// <summary>
/// The narrator rolls over the lawn in ten spinning hops with its body's box on: a zombie it touches dies. A boss
/// on the lawn keeps it from starting, and a boss that arrives stops it at the next hop.
/// </summary>
public sealed class GarvoSay300 : GarvoSayFunctionDefault
{
    public const float After = 10;
    public const int Hops = 10;
    public const float HopTime = 1;
    public const float HopDistance = 3;

    /// <summary>Where a stopped roll moves the after phase's clock: it ends within a second.</summary>
    public const float StoppedAfterTime = 9;

    private const float HalfTurnTime = 0.5f;
    private const float UprightTime = 0.1f;

    private Tween _spin;

    protected override void OnStart() => afterDuration = After;

    protected override void OnAfterSayStart() => StartCoroutine(Roll());

    private IEnumerator Roll()
    {
        var manager = GarvoManager.Instance;
        if (manager == null || manager.disableBowling || _boxCollider == null)
        {
            afterCurrentTime = StoppedAfterTime;
            yield break;
        }
        _boxCollider.Enabled = true;
        var body = manager.garvoObj.Transform;
        for (var hop = 0; hop < Hops; hop++)
        {
            if (manager.disableBowling)
            {
                afterCurrentTime = StoppedAfterTime;
                Upright(body);
                yield break;
            }
            if (GarvoUtils.Instance?.GetProperDistance(HopDistance) is not { } to) break;
            manager.Move(to, HopTime, false, null, null);
            GarvoTree.Play(GarvoMotions.Surprise, true);
            GarvoSounds.Play(GarvoActionSounds.Roll);
            _spin = body.RotateTo(180, HalfTurnTime).OnComplete(() => _spin = body.RotateTo(0, HalfTurnTime));
            yield return new WaitForSeconds(HopTime);
        }
        Upright(body);
    }

    private void Upright(Transform body)
    {
        _spin.Kill();
        _spin = body.RotateTo(0, UprightTime);
    }

    /// <summary>The box goes off with the line; a body caught mid-spin is set upright.</summary>
    protected override void OnEnd()
    {
        if (_boxCollider != null) _boxCollider.Enabled = false;
        var body = GarvoManager.Instance?.garvoObj?.Transform;
        if (body != null && body.Rotation != 0) Upright(body);
    }
}
