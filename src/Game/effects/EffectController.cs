using System.Collections;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;

namespace Effect.Controller;

/// <summary>
/// Ends a particle effect: <see cref="duration"/> seconds after its first frame every emitter in it stops, and
/// the object goes when its last particle has faded, at the latest <see cref="FadeTime"/> later (an empty effect
/// shows nothing, and a busy fight would otherwise keep thousands of them). An effect with no positive duration
/// stays.
/// </summary>
public sealed class EffectController : Component
{
    /// <summary>Most seconds between the emitters stopping and the object being removed.</summary>
    public const float FadeTime = 5f;

    public float duration = 3f;

    private static readonly ConditionalWeakTable<Scene, StrongBox<int>> Live = new();
    private StrongBox<int> _live;

    /// <summary>Effects alive in <paramref name="scene"/>.</summary>
    public static int LiveIn(Scene scene) => scene != null && Live.TryGetValue(scene, out var count) ? count.Value : 0;

    protected override void Awake()
    {
        if (GameObject.Scene is not { } scene) return;
        _live = Live.GetValue(scene, _ => new StrongBox<int>());
        _live.Value++;
    }

    protected override void OnDestroy()
    {
        if (_live != null) _live.Value--;
        _live = null;
    }

    protected override void Start()
    {
        if (duration > 0) StartCoroutine("Effect");
    }

    public IEnumerator Effect()
    {
        yield return new WaitForSeconds(duration);
        var emitters = GetComponentsInChildren<ParticleEmitter>(true);
        foreach (var emitter in emitters) emitter.Stop();
        var until = Time.TimeSinceStart + FadeTime;
        while (Time.TimeSinceStart < until && emitters.Exists(e => e != null && e.IsAlive)) yield return null;
        Destroy(GameObject);
    }
}
