using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;

namespace Effect.Controller;

/// <summary>
/// Ends a particle effect: <see cref="duration"/> seconds after its first frame every emitter in it stops, and
/// the object goes once the last particles have had time to fade. An effect with no positive duration stays.
/// </summary>
public sealed class EffectController : Component
{
    /// <summary>Seconds between the emitters stopping and the object being removed.</summary>
    public const float FadeTime = 5f;

    public float duration = 3f;

    protected override void Start()
    {
        if (duration > 0) StartCoroutine("Effect");
    }

    public IEnumerator Effect()
    {
        yield return new WaitForSeconds(duration);
        foreach (var emitter in GetComponentsInChildren<ParticleEmitter>(true)) emitter.Stop();
        yield return new WaitForSeconds(FadeTime);
        Destroy(GameObject);
    }
}
