/*
 * Declares a 30 s after phase but cuts it short: the start of that phase launches a coroutine that
 * waits half a second and then asks for the phase to end.
 */
using System.Collections;
using Engine.Routines;

namespace Garvo.Entity.Say.Fixed;

/// <summary>A two-second talk whose after phase ends a moment after it starts.</summary>
public sealed class GarvoSay400 : GarvoSayFunctionDefault
{
    public const float TalkSeconds = 2f;
    public const float AfterSeconds = 30f;

    private float _placeTime = 0.5f;

    protected override void OnStart()
    {
        sayDuration = TalkSeconds;
        afterDuration = AfterSeconds;
    }

    protected override void OnAfterSayStart() => StartCoroutine(Pause());

    private IEnumerator Pause()
    {
        yield return new WaitForSeconds(_placeTime);
        EndAfterPhaseSoon();
    }
}
