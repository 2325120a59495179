/*
 * Plays animation clips on a small rig in a headless host and checks the pose, sprite and clock
 * after a known number of frames. A clip's tracks address parts by their path below the object
 * holding the Animator, such as Root/Head. Play changes state at once, but the clock and the pose
 * advance only when the host steps, so expected values follow from frames times 1/8 second.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    // 1/8 s frames keep every time below exact in binary.
    private const float Frame = 0.125f;

    private static readonly Texture Pixel = new("px", 1, 1, new byte[4]);
    /// <summary>
    /// Both sprites show the same texture; the tests tell them apart by reference with Assert.Same.
    /// </summary>
    private static readonly Sprite Closed = Sprite.FromTexture(Pixel, 100);
    private static readonly Sprite Open = Sprite.FromTexture(Pixel, 100);

    /// <summary>
    /// Lasts one second, so seconds and normalized time are the same number in the tests that use
    /// it at normal speed.
    /// </summary>
    private static AnimationClip Walk() => new AnimationClip("Walk", 1f, loop: true)
        .Rotation("Root/Head", (0f, 0f), (0.5f, 90f), (1f, 0f))
        .PositionY("Root", (0f, 0f), (1f, 2f))
        .Sprites("Root/Head", (0f, Closed), (0.5f, Open));

    /// <summary>
    /// Animates the head's rotation only, which lets a switch from Walk show what happens to the
    /// root position and the sprite.
    /// </summary>
    private static AnimationClip Bite() => new AnimationClip("Bite", 0.5f, loop: false)
        .Rotation("Root/Head", (0f, 0f), (0.5f, -30f));

    /// <summary>
    /// No default is named, so the state added first, Walk, is the one that plays on waking.
    /// </summary>
    private static AnimatorController Controller() => new AnimatorController("Zombie").State("Walk", Walk()).State("Bite", Bite());

    /// <summary>A zombie-like rig: body / Root / Head (with a sprite), animator on the body.</summary>
    private sealed class Rig
    {
        public readonly HeadlessHost Host = new(frameTime: Frame);
        public readonly GameObject Body;
        public readonly Transform Root, Head;
        public readonly SpriteRenderer HeadSprite;
        public readonly Animator Animator;

        public Rig(AnimatorController controller = null)
        {
            var scene = Host.Host.NewEmptyScene();
            Body = scene.Create("Body");
            Root = scene.Create("Root", Body.Transform).Transform;
            var head = scene.Create("Head", Root);
            Head = head.Transform;
            HeadSprite = head.AddComponent<SpriteRenderer>();
            Animator = Body.AddComponent<Animator>();
            Animator.Controller = controller ?? Controller();
        }
    }

    [Fact]
    public void PlaysTheDefaultStateWhenItWakes()
    {
        var rig = new Rig(new AnimatorController().State("Walk", Walk()).State("Bite", Bite()).Default("Bite"));
        rig.Host.Step();
        Assert.Equal("Bite", rig.Animator.CurrentStateName);
        Assert.True(rig.Animator.IsName("Bite"));
        // One frame of 0.125 s in a clip of 0.5 s is a quarter of the way.
        Assert.Equal(0.25f, rig.Animator.NormalizedTime, 5);
    }

    /// <summary>
    /// Six frames are 0.75 s: the head is halfway back from 90 to 0 and the root is at 1.5. Nine
    /// frames are 1.125 s, which wraps to 0.125 s. At four frames the time falls exactly on the 0.5
    /// s key, and the new sprite already shows.
    /// </summary>
    [Theory]
    [InlineData(1, 22.5f, 0.25f, false)]
    [InlineData(4, 90f, 1f, true)]
    [InlineData(6, 45f, 1.5f, true)]
    [InlineData(9, 22.5f, 0.25f, false)] // second cycle
    public void TracksMovePartsAndSwapSpritesAtTheirTimes(int frames, float headAngle, float rootY, bool open)
    {
        var rig = new Rig();
        rig.Host.Step(frames);
        Assert.Equal(headAngle, rig.Head.LocalRotation, 4);
        Assert.Equal(rootY, rig.Root.LocalPosition.Y, 4);
        Assert.Same(open ? Open : Closed, rig.HeadSprite.Sprite);
    }

    [Fact]
    public void NormalizedTimeGrowsPastOneOnALoop()
    {
        var rig = new Rig();
        rig.Host.Step(12);
        Assert.Equal(1.5f, rig.Animator.NormalizedTime, 5);
        Assert.False(rig.Animator.IsFinished);
    }

    [Fact]
    public void ANonLoopingStateEndsOnItsLastPose()
    {
        var rig = new Rig();
        rig.Host.Step();
        rig.Animator.Play("Bite");
        // Six frames are 0.75 s, past the 0.5 s clip, so the head must be holding its last key.
        rig.Host.Step(6);
        Assert.True(rig.Animator.IsFinished);
        Assert.True(rig.Animator.NormalizedTime >= 1f);
        Assert.Equal(-30f, rig.Head.LocalRotation, 4);
    }

    [Fact]
    public void PlayingTheCurrentStateKeepsItGoingWhilePlayFromZeroRestarts()
    {
        var rig = new Rig();
        rig.Host.Step(3);
        // Without a start time, playing the current state changes nothing: three frames before and
        // one after make 0.5.
        rig.Animator.Play("Walk");
        rig.Host.Step();
        Assert.Equal(0.5f, rig.Animator.NormalizedTime, 5);

        rig.Animator.Play("Walk", 0f);
        rig.Host.Step();
        Assert.Equal(0.125f, rig.Animator.NormalizedTime, 5);

        // A given start time is normalized and can be read back at once, before any step.
        rig.Animator.Play("Walk", 0.5f);
        Assert.Equal(0.5f, rig.Animator.NormalizedTime, 5);
    }

    [Fact]
    public void AnotherStateStartsFromItsBeginningAndUnknownStatesAreIgnored()
    {
        var rig = new Rig();
        rig.Host.Step(3);
        rig.Animator.Play("Bite");
        Assert.Equal(0f, rig.Animator.NormalizedTime);
        rig.Animator.Play("Dance");
        Assert.Equal("Bite", rig.Animator.CurrentStateName);
        Assert.False(rig.Animator.HasState("Dance"));
        Assert.True(rig.Animator.HasState("Walk"));
    }

    [Fact]
    public void PartsANewStateDoesNotAnimateReturnToTheirRestPose()
    {
        var rig = new Rig();
        // Changed before the first step, so these values, not those the rig was built with, become
        // the rest pose that Bite must bring back.
        rig.Root.LocalPosition = new Vector3(0f, -1f, 0f);
        rig.HeadSprite.Sprite = null;
        rig.Host.Step(5);
        Assert.NotEqual(-1f, rig.Root.LocalPosition.Y);

        rig.Animator.Play("Bite");
        rig.Host.Step();
        Assert.Equal(-1f, rig.Root.LocalPosition.Y);
        Assert.Null(rig.HeadSprite.Sprite);
    }

    [Fact]
    public void SpeedStopAndDisablingControlTheClock()
    {
        // The state's speed and the animator's speed multiply: 2 × 0.5 = 1, so two frames still
        // give 0.25.
        var controller = new AnimatorController().State("Walk", Walk(), speed: 2f);
        var rig = new Rig(controller);
        rig.Animator.Speed = 0.5f;
        rig.Host.Step(2);
        Assert.Equal(0.25f, rig.Animator.NormalizedTime, 5);

        rig.Animator.Stop();
        rig.Host.Step(2);
        Assert.Equal(0.25f, rig.Animator.NormalizedTime, 5);

        rig.Animator.Play("Walk"); // resumes without restarting
        rig.Host.Step();
        Assert.Equal(0.375f, rig.Animator.NormalizedTime, 5);

        rig.Animator.Enabled = false;
        rig.Host.Step(2);
        Assert.Equal(0.375f, rig.Animator.NormalizedTime, 5);
    }

    [Fact]
    public void CopiesOfATemplateShareTheControllerButNotTheirState()
    {
        var host = new HeadlessHost(frameTime: Frame);
        host.Host.NewEmptyScene();
        var template = new GameObject("Zombie");
        // The template stays inactive and keeps its pose, while copies made from it do play.
        template.SetActive(false);
        var root = new GameObject("Root");
        root.Transform.SetParent(template.Transform, false);
        new GameObject("Head").Transform.SetParent(root.Transform, false);
        template.AddComponent<Animator>().Controller = Controller();

        var a = Component.Instantiate(template);
        host.Step(2);
        // The second copy is made two frames later, so after the last step it is one frame into
        // Walk, at 22.5 degrees. The first is one frame into Bite: a quarter of -30 is -7.5.
        var b = Component.Instantiate(template);
        a.GetComponent<Animator>().Play("Bite");
        host.Step();

        var animA = a.GetComponent<Animator>();
        var animB = b.GetComponent<Animator>();
        Assert.Same(animA.Controller, animB.Controller);
        Assert.Equal("Bite", animA.CurrentStateName);
        Assert.Equal("Walk", animB.CurrentStateName);
        Assert.Equal(0.125f, animB.NormalizedTime, 5);
        Assert.Equal(-7.5f, a.Transform.Find("Root/Head").LocalRotation, 4);
        Assert.Equal(22.5f, b.Transform.Find("Root/Head").LocalRotation, 4);
        Assert.Equal(0f, template.Transform.Find("Root/Head").LocalRotation);
    }

    [Fact]
    public void AMissingPartIsSkipped()
    {
        // The rig has no Arm. Its track comes first, so the test also shows that the tracks after
        // a missing part still apply: 0.25 × 40 = 10.
        var clip = new AnimationClip("Wave", 1f, loop: true).Rotation("Root/Arm", (0f, 0f), (1f, 90f)).Rotation("Root", (0f, 0f), (1f, 40f));
        var rig = new Rig(new AnimatorController().State("Wave", clip));
        rig.Host.Step(2);
        Assert.Equal(10f, rig.Root.LocalRotation, 4);
    }

    [Fact]
    public void EveryPoseIsWrittenExactlyWhetherThePartWasMovedByHandOrHeldStill()
    {
        // A sway too small to see in a frame, and a root held still; every fifth frame code moves them by hand.
        var clip = new AnimationClip("Sway", 2f, loop: true)
            .Rotation("Root/Head", (0f, 0f), (1f, 0.001f), (2f, 0.001f))
            .PositionY("Root", (0f, 0.5f), (2f, 0.5f))
            .ScaleX("Root", (0f, 1f), (2f, 1f));
        var rig = new Rig(new AnimatorController().State("Sway", clip));
        // Tracks keep the order in which they were added, so the first is the head's rotation.
        var sway = (FloatTrack)clip.Tracks[0];
        for (var frame = 1; frame <= 24; frame++)
        {
            if (frame % 5 == 0)
            {
                rig.Head.LocalRotation = 45f;
                rig.Root.LocalPosition = new Vector3(3f, 7f, 0f);
                rig.Root.LocalScale = new Vector3(2f, 1f, 1f);
                // The head sits at the root's position, so it reads 7 here. Reading the world
                // position before the step means that a value cached now and not refreshed would
                // fail the check after it.
                Assert.Equal(7f, rig.Head.Position.Y);
            }
            rig.Host.Step();
            // Compared without a tolerance, so an animator that skipped tiny changes would fail.
            // The 24 frames cover 3 s, hence the remainder by the clip's 2 s.
            Assert.Equal(sway.Evaluate(frame * Frame % 2f), rig.Head.LocalRotation);
            Assert.Equal((0.5f, 1f), (rig.Root.LocalPosition.Y, rig.Root.LocalScale.X));
            Assert.Equal(0.5f, rig.Head.Position.Y);
        }
    }
}
