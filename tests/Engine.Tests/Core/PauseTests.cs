/*
 * Checks what stands still and what goes on while a host's clock is paused, by stepping headless
 * hosts by hand and comparing exact counts. Updates, routines, delayed calls and tweens hold their
 * place, while paused ticks, marked interface parts and newly started voices still run. Pauses are
 * set between steps or by a component within one. The expected numbers rest on 60 steps to a
 * second.
 */
using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Core;

public class PauseTests
{
    /// <summary>Every kind of timed work at once, each leaving a trace.</summary>
    private sealed class Clockwork : Component
    {
        public int Updates, FrameSteps, SecondSteps, Restores;
        public GameObject Child;

        protected internal override void Update() => Updates++;

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                FrameSteps++;
                yield return null;
            }
        }

        private IEnumerator EveryQuarterSecond()
        {
            while (true)
            {
                SecondSteps++;
                yield return new WaitForSeconds(0.25f);
            }
        }

        public void Restore() => Restores++;

        /// <summary>
        /// The due times differ: the delayed call at 1 s (60 steps), the child's end at 1.2 s (72
        /// steps) and the move's end at 3 s (180 steps). Pauses after 59 and 71 steps therefore
        /// fall just before the first two.
        /// </summary>
        public void Begin()
        {
            StartCoroutine(EveryFrame());
            StartCoroutine(EveryQuarterSecond());
            Invoke(nameof(Restore), 1f);
            Transform.MoveXTo(10f, 3f);
            Child = new GameObject("child");
            Child.Transform.SetParent(Transform, false);
            Destroy(Child, 1.2f);
        }

        /// <summary>
        /// One string holds the whole state, so a single comparison catches a change in any part of
        /// it.
        /// </summary>
        public string Trace() =>
            $"updates {Updates}, frames {FrameSteps}, quarters {SecondSteps}, restores {Restores}, x {Transform.Position.X:0.####}, " +
            $"child {(Child.IsDestroyed ? "gone" : "alive")}, frame {Time.FrameCount}, now {Host.Clock.Now:0.####}";
    }

    private static (HeadlessHost Host, Clockwork Work) NewClockwork()
    {
        var host = new HeadlessHost();
        var work = host.Host.NewEmptyScene().Create("work").AddComponent<Clockwork>();
        work.Begin();
        return (host, work);
    }

    // Frames before the pause, steps paused, frames after: the paused run must end where a run without the pause does.
    [Theory]
    [InlineData(10, 45, 20)]
    [InlineData(0, 1, 90)]
    [InlineData(59, 120, 31)]
    [InlineData(71, 300, 150)]
    public void A_paused_host_holds_all_timed_work_and_resumes_exactly_where_it_stood(int before, int paused, int after)
    {
        var (host, work) = NewClockwork();
        var (twin, twinWork) = NewClockwork();

        host.Step(before);
        host.Host.Clock.Paused = true;
        // Taken once the flag is set but before any paused step, so anything a paused step
        // advances makes the two strings differ.
        var held = work.Trace();
        host.Step(paused);
        Assert.Equal(held, work.Trace());

        host.Host.Clock.Paused = false;
        host.Step(after);
        twin.Step(before + after);
        Assert.Equal(twinWork.Trace(), work.Trace());
    }

    private sealed class PauseKey : Component, IPausedTick
    {
        public int Updates, PausedTicks;

        protected internal override void Update()
        {
            Updates++;
            // If a paused tick followed in this same step, it would see the same key press and end
            // the pause at once.
            if (Host.Input.KeyPressed("P")) Host.Clock.Paused = true;
        }

        public void PausedTick()
        {
            PausedTicks++;
            if (Host.Input.KeyPressed("P")) Host.Clock.Paused = false;
        }
    }

    [Fact]
    public void Only_paused_ticks_hear_a_paused_step_and_a_pause_begins_and_ends_at_a_step_boundary()
    {
        var host = new HeadlessHost();
        var key = host.Host.NewEmptyScene().Create("keys").AddComponent<PauseKey>();
        host.Step(3);
        host.Input.PressKey("P");
        host.Step();
        Assert.Equal((4, 0, 4L), (key.Updates, key.PausedTicks, host.Host.Clock.FrameCount));

        host.Step(5);
        host.Input.PressKey("P");
        host.Step();
        // Five ticks and the one that ends the pause make 6. That last step still counts as
        // paused, so updates and frames stay at 4.
        Assert.Equal((4, 6, 4L), (key.Updates, key.PausedTicks, host.Host.Clock.FrameCount));

        host.Step(2);
        Assert.Equal((6, 6, 6L), (key.Updates, key.PausedTicks, host.Host.Clock.FrameCount));
    }

    [Fact]
    public void While_paused_only_the_interface_that_runs_while_paused_animates()
    {
        var host = new HeadlessHost();
        host.Host.NewEmptyScene();
        var root = UiRoot.Install(host.Host);
        // The box's only child fades from alpha 1 to 0 over one second; the box is returned so
        // that GetChildAt(0) reaches it.
        UiComponent Fading(bool runsWhilePaused)
        {
            var box = root.AddChild(new UiComponent { RunsWhilePaused = runsWhilePaused });
            var face = box.AddChild(new UiGraph());
            box.AddTransition(new UiTransition("t0").Add(face, UiTransitionProperty.Alpha, 0f, 1f, 1f, 0f, UiEase.Linear)).Play();
            return (UiComponent)face.Parent;
        }
        var battle = Fading(false);
        var menu = Fading(true);
        var bar = root.AddChild(new UiProgressBar { Min = 0, Max = 100 });
        bar.TweenValue(100, 1f);

        host.Step(15);
        host.Host.Clock.Paused = true;
        host.Step(30);

        // The battle fade kept its 15 steps (1 - 15/60 = 0.75), the menu fade ran all 45 (1 -
        // 45/60 = 0.25), and the bar, not marked to run while paused, stopped at 100 * 15/60 = 25.
        Assert.Equal(0.75f, battle.GetChildAt(0).Alpha, 3);
        Assert.Equal(0.25f, menu.GetChildAt(0).Alpha, 3);
        Assert.Equal(25f, bar.Value, 3);
        host.Host.Clock.Paused = false;
        host.Step(15);
        Assert.Equal(0.5f, battle.GetChildAt(0).Alpha, 3);
        Assert.Equal(50f, bar.Value, 3);
    }

    [Fact]
    public void Voices_sounding_at_the_pause_are_held_and_voices_started_during_it_play()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var battle = scene.Create("battle").AddComponent<AudioSource>();
        var button = scene.Create("button").AddComponent<AudioSource>();
        AudioClip Clip(float seconds) => new("clip", new float[(int)(seconds * 8000)], 8000);
        battle.Clip = Clip(1f);
        battle.Play();
        host.Step(30);

        host.Host.Clock.Paused = true;
        // A paused step comes first, so that the button's voice starts within the pause instead of
        // already sounding when it begins.
        host.Step();
        button.Clip = Clip(0.5f);
        button.Play();
        host.Step(90);
        Assert.True(battle.IsPlaying, "a held voice still counts as playing");
        Assert.False(button.IsPlaying, "a voice started during the pause runs its length");

        host.Host.Clock.Paused = false;
        // The one-second clip has 30 steps left, so 29 steps and then 2 more fall on either side
        // of its end.
        host.Step(29);
        Assert.True(battle.IsPlaying);
        host.Step(2);
        Assert.False(battle.IsPlaying, "the held voice ends after the rest of its length");
    }

    [Fact]
    public void A_scene_change_ends_the_pause_and_waits_count_paused_steps()
    {
        var host = new HeadlessHost();
        host.Host.Scenes.Register("Next", _ => { });
        host.Host.NewEmptyScene();
        host.Host.Clock.Paused = true;
        // The wait ends although the frame count stays at 0, because step time goes on during the
        // pause.
        host.Wait(0.5f);
        Assert.Equal((0L, 0.5), (host.Host.Clock.FrameCount, Math.Round(host.Host.Clock.StepTime, 3)));

        host.Host.LoadScene("Next");
        // The pause is over as soon as LoadScene returns, so the very next step counts as a frame.
        Assert.False(host.Host.Clock.Paused);
        host.Step();
        Assert.Equal(1L, host.Host.Clock.FrameCount);
    }
}
