using System.Collections;
using Engine.Routines;
using FGUI;
using Game.Content.Narrator;
using Garvo.BehaviorTree;
using Garvo.Manager;

namespace Garvo.Entity.Say.Effect;

/// <summary>Ten ordinary suns pop out of the narrator, a tenth of a second apart.</summary>
public sealed class GarvoSay303 : GarvoSayFunctionDefault
{
    public const float After = 2;
    public const int Suns = 10;
    public const float Interval = 0.1f;

    protected override void OnStart() => afterDuration = After;

    protected override void OnAfterSayStart() => StartCoroutine(SunRain());

    private IEnumerator SunRain()
    {
        var body = GarvoManager.Instance?.garvoObj;
        var sun = SunManager.Instance?.sunPrefab;
        if (body == null || sun == null) yield break;
        for (var i = 0; i < Suns; i++)
        {
            SunHop.Spawn(sun, body.Transform.Position);
            yield return new WaitForSeconds(Interval);
            // After the first frame of the after phase, which sets the body idle.
            if (i == 0) GarvoTree.Play(GarvoMotions.Laugh, true);
        }
    }
}
