/*
 * Plays the package's transitions on a headless host and compares object state before, during and
 * after. Every test attaches a fresh component, reads its resting state before calling Play, then
 * advances time with Wait or Step. The table-driven test covers transitions that must return to
 * the layout; the others cover those that end elsewhere, run backward or undo one another.
 */
using System.Numerics;
using Engine.UI;

namespace Game.Tests.UiPackage;

/// <summary>Transitions move things while they play and leave every object where the layout wants it.</summary>
public class TransitionRestTests
{
    /// <summary>
    /// As a record struct it compares by value, so one equality check covers position, both scale
    /// axes, alpha and rotation, with no tolerance.
    /// </summary>
    private readonly record struct Pose(Vector2 Position, Vector2 Scale, float Alpha, float Rotation)
    {
        public static Pose Of(UiObject o) => new(o.Position, new Vector2(o.ScaleX, o.ScaleY), o.Alpha, o.Rotation);
    }

    // Played forward, these end exactly as the component was built.
    public static readonly TheoryData<string, string> BackToLayout = new()
    {
        { "PreparationBox", "t0" }, { "CardSlotBox", "t0" }, { "CardSlotBox1", "t0" }, { "CardSlotBox2", "t0" },
        { "TextBox", "startReady" }, { "TextBox", "bigWave" }, { "TextBox", "lastWave" },
        { "ProgressBarBox", "t0" }, { "SkillSelectBox", "t0" }, { "GameMenuBox", "open" }, { "GameOverBox", "open" },
        { "VictoryBox", "open" }, { "MainMenuBox", "open" }, { "HandbookBox", "open" },
    };

    [Theory]
    [MemberData(nameof(BackToLayout))]
    public void MovesWhilePlayingAndEndsOnTheLayout(string component, string transition)
    {
        var f = new PackageFixture();
        var box = f.Attach(component);
        var t = box.GetTransition(transition);
        // The component itself is put in front of its descendants because a transition may animate
        // the whole box. The array fixes the order, so targets[i] and rest[i] stay paired.
        var targets = PackageFixture.Descendants(box).Prepend(box).ToArray();
        var rest = targets.Select(Pose.Of).ToArray();

        var moved = false;
        var done = false;
        t.Play(() => done = true);
        // Poses are sampled every 0.1 s, and one differing sample is enough. A duration of 0.35 s
        // gives four samples, the last at 0.4 s.
        for (var time = 0f; time < t.Duration; time += 0.1f)
        {
            f.Headless.Wait(0.1f);
            moved |= targets.Where((o, i) => Pose.Of(o) != rest[i]).Any();
        }
        // Extra time past the duration lets the end values and the completion callback arrive
        // before they are checked.
        f.Headless.Wait(0.2f);

        Assert.True(moved, $"{component} {transition} changed nothing while playing");
        Assert.True(done);
        for (var i = 0; i < targets.Length; i++) Assert.Equal(rest[i], Pose.Of(targets[i]));
    }

    [Fact]
    public void TheBannersOfTheTextBoxRestInvisibleAndEachTransitionShowsOnlyItsOwn()
    {
        var f = new PackageFixture();
        var box = f.Attach("TextBox");
        var banners = new[] { "ready", "set", "plant", "band", "bigWaveText", "lastWaveText" };
        Assert.All(banners, b => Assert.Equal(0f, box.GetChild(b).Alpha));

        // After one second the big-wave text must be fully shown and at x 0, while the other words
        // stay at alpha 0. The band is left out of that last list, as it is not exclusive to one
        // word.
        box.GetTransition("bigWave").Play();
        f.Headless.Wait(1f);
        Assert.Equal(1f, box.GetChild("bigWaveText").Alpha, 3);
        Assert.Equal(0f, box.GetChild("bigWaveText").X, 1);
        Assert.All(new[] { "ready", "set", "plant", "lastWaveText" }, b => Assert.Equal(0f, box.GetChild(b).Alpha));
    }

    [Fact]
    public void ThePreparationBoxPlayedBackwardEndsInvisibleAndOpensAgainForward()
    {
        var f = new PackageFixture();
        var box = f.Attach("PreparationBox");
        var t0 = box.GetTransition("t0");
        var closed = false;
        // The callback must fire for reverse play as well, since closed is set nowhere else.
        t0.PlayReverse(() => closed = true);
        f.Headless.Wait(t0.Duration + 0.1f);
        Assert.True(closed);
        Assert.Equal(0f, box.Alpha);

        // Forward play starts here from the invisible state left by the reverse run, so it has to
        // restore both alpha and scale.
        t0.Play();
        f.Headless.Wait(t0.Duration + 0.1f);
        Assert.Equal(1f, box.Alpha);
        Assert.Equal(1f, box.ScaleX);
    }

    [Fact]
    public void TheProgressBarSwitchesToTheBossBarAndBack()
    {
        var f = new PackageFixture();
        var box = f.Attach("ProgressBarBox");
        UiObject wave = box.GetChild("n20"), boss = box.GetChild("n19");
        // Both positions are saved up front because t1 and t2 together must cancel out: the pair
        // ends where it began, with alphas going (1, 0), (0, 1), (1, 0).
        var at = (wave.Position, boss.Position);
        Assert.Equal((1f, 0f), (wave.Alpha, boss.Alpha));

        box.GetTransition("t1").Play();
        f.Headless.Wait(1f);
        Assert.Equal((0f, 1f), (wave.Alpha, boss.Alpha));
        Assert.Equal(1f, boss.ScaleX);

        box.GetTransition("t2").Play();
        f.Headless.Wait(1f);
        Assert.Equal((1f, 0f), (wave.Alpha, boss.Alpha));
        Assert.Equal(1f, wave.ScaleX);
        Assert.Equal(at, (wave.Position, boss.Position));
    }

    [Fact]
    public void AFlagWaitsFurledAndIsRaisedByItsTransition()
    {
        var f = new PackageFixture();
        var flag = f.Attach("ProgressBarFlag");
        var cloth = flag.GetChild("flag");
        // Furled means the cloth starts below its raised place, at a positive Y; the transition
        // brings it to zero.
        Assert.True(cloth.Y > 0);

        flag.GetTransition("t0").Play();
        f.Headless.Wait(1f);
        Assert.Equal(Vector2.Zero, cloth.Position);
        Assert.Equal((1f, 1f), (cloth.ScaleX, cloth.ScaleY));
    }

    // One-shot popups end faded out (the battle then removes them) and play the same way again.
    [Theory]
    [InlineData("SuperSkillText", "t0", "name")]
    [InlineData("LevelUpText", "success", "successText")]
    [InlineData("LevelUpText", "fail", "failText")]
    public void PopupsRiseAndFadeOutAndReplayFromTheStart(string component, string transition, string text)
    {
        var f = new PackageFixture();
        var box = f.Attach(component);
        var word = box.GetChild(text);
        var start = word.Position;
        var t = box.GetTransition(transition);

        // The second round starts with the word raised and invisible, so the position check after
        // its first step proves that Play resets it.
        for (var round = 0; round < 2; round++)
        {
            t.Play();
            f.Headless.Step();
            Assert.Equal(start, word.Position);
            f.Headless.Wait(t.Duration * 0.4f);
            Assert.True(word.Alpha > 0.5f);
            // Together with the 0.4 already waited this makes 1.4 durations, safely past the end
            // of the fade.
            f.Headless.Wait(t.Duration);
            Assert.Equal(0f, word.Alpha);
            Assert.True(word.Y < start.Y);
        }
    }
}
