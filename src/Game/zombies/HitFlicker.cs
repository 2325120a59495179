using Engine.Rendering;
using Engine.Tweening;

namespace Zombie.Entity;

/// <summary>
/// The brightening of one material under blows: each blow takes its value to 2 over the flicker time, then back
/// to 1 over as long again. Overlapping blows stack exactly as a pair of tweens per blow would: every step starts
/// from the value the steps before it left in the frame it begins, and the latest step shows. A few steps in a
/// list, advanced by their zombie after the tweens, instead of two tweens and their callbacks per blow.
/// Blows land outside the tweens and late ticks, so a blow's first step is the next tick.
/// </summary>
internal sealed class HitFlicker
{
    private const float Bright = 2f;
    private const float Plain = 1f;

    /// <summary>The tolerance tweens allow in reaching their end.</summary>
    private const double Slack = 1e-6;

    private readonly List<Step> _steps = new();

    public HitFlicker(Material material) => Material = material;

    public Material Material { get; }

    /// <summary>A blow: a brightening step, followed by its way back, made when it ends.</summary>
    public void Hit(float duration) => _steps.Add(new Step(Bright, duration, returns: true));

    /// <summary>Advances every step made before this tick, in the order they were made, and writes the last value.</summary>
    public void Tick(float deltaTime, float returnDuration)
    {
        if (_steps.Count == 0) return;
        var value = Material.GetFloat(Material.Value);
        var kept = 0;
        var returns = 0;
        for (var i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            if (!step.Started)
            {
                step.From = value;
                step.Started = true;
            }
            step.Time += deltaTime;
            var ended = step.Duration <= 0 || step.Time + Slack >= step.Duration;
            var progress = ended ? 1f : Easing.Evaluate(Easing.Default, (float)(step.Time / step.Duration));
            value = step.From + (step.To - step.From) * progress;
            if (!ended) _steps[kept++] = step;
            else if (step.Returns) returns++;
        }
        _steps.RemoveRange(kept, _steps.Count - kept);
        // A way back made in this tick first moves on the next.
        for (; returns > 0; returns--) _steps.Add(new Step(Plain, returnDuration, returns: false));
        Material.SetFloat(Material.Value, value);
    }

    private struct Step(float to, float duration, bool returns)
    {
        public readonly float To = to;
        public readonly float Duration = duration;
        public readonly bool Returns = returns;
        public float From;
        public double Time;
        public bool Started;
    }
}
