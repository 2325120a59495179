/*
 * Checks how long effect objects live on the lawn: EffectController stops the emitters below it
 * after its duration, then the object goes once the particles have faded or the fade time has run
 * out. Streams builds a continuous effect for the timing tests, the shipped bullet presets are
 * played as single bursts, and a whole fight is watched for leftovers. Times are measured on the
 * host clock, which moves only when the test steps it.
 */
using Effect.Controller;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Projectiles;
using Game.Scenes;
using Game.Tests.Zombies;
using Zombie.Entity;

namespace Game.Tests.Battle;

public class EffectControllerTests
{
    /// <summary>
    /// Length of one frame in seconds; the timing checks look two frames before and two frames
    /// after each expected moment.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>An effect with a streaming emitter on a child and another on a grandchild, put on the battle's lawn.</summary>
    private static (GameObject Effect, ParticleEmitter[] Emitters) Streams(BattleScene battle, float duration, float lifetime = 1f)
    {
        var effect = new GameObject("Streams");
        effect.AddComponent<EffectController>().duration = duration;
        var child = new GameObject("Child");
        child.Transform.SetParent(effect.Transform, false);
        var grandchild = new GameObject("Grandchild");
        grandchild.Transform.SetParent(child.Transform, false);
        var emitters = new[] { child.AddComponent<ParticleEmitter>(), grandchild.AddComponent<ParticleEmitter>() };
        // Equal shortest and longest lifetimes make every particle fade at a known age, so the
        // moment the effect should go can be worked out.
        foreach (var e in emitters) (e.Rate, e.MinLifetime, e.MaxLifetime) = (20, lifetime, lifetime);
        battle.Host.Scene.Add(effect);
        battle.Headless.Step();
        return (effect, emitters);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_effect_without_a_positive_duration_keeps_playing(float duration)
    {
        using var battle = new BattleScene();
        var (effect, emitters) = Streams(battle, duration);

        battle.Headless.Wait(20f);

        Assert.False(effect.IsDestroyed);
        Assert.All(emitters, e => Assert.True(e.IsEmitting));
    }

    /// <summary>It goes when its last particle has faded, and at the latest five seconds after the stop.</summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(2f, 3f, 3f)]
    [InlineData(2f, 9f, EffectController.FadeTime)]
    public void An_effect_stops_its_emitters_after_its_duration_and_goes_when_its_particles_have_faded(
        float duration, float lifetime, float gone)
    {
        using var battle = new BattleScene();
        var (effect, emitters) = Streams(battle, duration, lifetime);
        // Streams has already stepped one frame with the effect in the scene; the two-frame
        // margins allow for that.
        var start = battle.Host.Clock.Now;
        // Waits up to a moment counted from the start, not for a further span, so rounding in one
        // wait does not add up over the next ones.
        void WaitTill(double t) => battle.Headless.Wait((float)(start + t - battle.Host.Clock.Now));

        WaitTill(duration - 2 * Frame);
        Assert.All(emitters, e => Assert.True(e.IsEmitting));
        WaitTill(duration + 2 * Frame);
        Assert.All(emitters, e => Assert.False(e.IsEmitting));
        // Particles must still be alive here, or the later wait for them to fade would test
        // nothing.
        Assert.Contains(emitters, e => e.ParticleCount > 0);

        // With duration 0.5 and lifetime 1 the object goes at 1.5 seconds. With duration 2 and
        // lifetime 9 the last particle would last until 11, but the fade time cuts that short.
        WaitTill(duration + gone - 2 * Frame);
        Assert.False(effect.IsDestroyed);
        WaitTill(duration + gone + 2 * Frame);
        Assert.True(effect.IsDestroyed);
    }

    public static TheoryData<string> Presets()
    {
        var data = new TheoryData<string>();
        foreach (var preset in BulletEffects.All) data.Add(preset.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void A_burst_plays_out_whole_and_its_object_goes_after_it(string name)
    {
        using var battle = new BattleScene();
        var preset = BulletEffects.All.Single(p => p.Name == name);
        var template = battle.Host.Resources.Load<GameObject>(BulletEffects.PathOf(preset));
        var effect = Component.Instantiate(template, Level1Scene.Cell(2, 4));
        var emitter = effect.GetComponent<ParticleEmitter>();
        battle.Headless.Step();
        Assert.Equal(preset.Burst, emitter.ParticleCount);

        var start = battle.Host.Clock.Now;
        var lastCount = emitter.ParticleCount;
        // The 30 second limit only ends the loop for an effect that never goes; the assertion
        // below then names the preset.
        while (!effect.IsDestroyed && battle.Host.Clock.Now - start < 30)
        {
            // Read before the step, so after the loop it holds the count from the last frame in
            // which the object still existed; zero means that no particle was cut off.
            lastCount = emitter.ParticleCount;
            battle.Headless.Step();
        }

        Assert.True(effect.IsDestroyed, $"{name} was left on the lawn");
        Assert.Equal(0, lastCount);
        Assert.InRange(battle.Host.Clock.Now - start, preset.MaxLifetime, preset.MaxLifetime + EffectController.FadeTime + 0.1);
    }

    [Fact]
    public void A_fight_leaves_no_effect_behind()
    {
        using var scene = new ZombieScene();
        var zombies = new List<ZombieEntity>();
        for (var row = 1; row <= 3; row++)
        {
            scene.Plant(1002, row, 0);
            zombies.Add(scene.SpawnAt(2001, row, 6));
        }
        // Counts scene roots only, so an effect parented to another object would not be included.
        int Effects() => scene.Host.Scene.Roots.Count(o => o.GetComponent<EffectController>() != null);
        var most = 0;

        Assert.True(scene.Headless.WaitUntil(() =>
        {
            // Effects are short-lived, so the peak is sampled while waiting; without it a fight
            // that showed none would pass the final check for zero.
            most = Math.Max(most, Effects());
            return zombies.All(z => z.GameObject.IsDestroyed);
        }, 120f), "the shooters did not clear their rows");
        Assert.True(most > 0, "the fight showed no effect");

        scene.Headless.Wait(EffectController.FadeTime + 1f);
        Assert.Equal(0, Effects());
    }
}
