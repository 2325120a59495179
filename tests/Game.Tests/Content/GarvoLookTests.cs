/*
 * Builds the narrator's body in a headless host and judges it by rendered pictures, draw commands,
 * collisions and the state of its animator. Tests work through a Stage, whose Wear and Face change
 * the skins and then step one frame, so that the change has taken effect before anything is read.
 * Difference compares two pictures pixel by pixel, while Pose turns the parts into text that can
 * be compared between moments or between stages. Tests that compare pictures stop the animator
 * first, as a moving pose would count as a difference.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Narrator;

namespace Game.Tests.Content;

/// <summary>The narrator's painted body: eight skins that look apart, turn whole, breathe, talk and hop.</summary>
public class GarvoLookTests
{
    public static TheoryData<string> Skins => new(GarvoBody.Skins);

    private sealed class Stage
    {
        /// <param name="step">False leaves the body as built, in its rest pose.</param>
        public Stage(bool step = true)
        {
            Host = new HeadlessHost();
            Body = GarvoBody.Build(Host.Host.NewEmptyScene(), Host.Host.Resources);
            // Puts the body at the origin, where the walker of the collision test is sent through
            // it.
            Body.Transform.LocalPosition = Vector3.Zero;
            Garvo = Body.Transform.Find(GarvoBody.RootName);
            Animator = Garvo.GameObject.GetComponent<Animator>();
            if (step) Host.Step();
        }

        public HeadlessHost Host { get; }
        public GameObject Body { get; }
        public Transform Garvo { get; }
        public Animator Animator { get; }

        public GameObject Skin(string name) => Garvo.Find(name).GameObject;

        /// <summary>As the manager changes skins: one child active.</summary>
        public void Wear(string name)
        {
            // Exactly the named child ends up active; a name that matches none leaves the narrator
            // without a skin.
            foreach (var skin in Garvo.Children) skin.GameObject.SetActive(skin.GameObject.Name == name);
            Host.Step();
        }

        /// <summary>As the manager turns the narrator: the flip of every skin object's sprite renderer.</summary>
        public void Face(bool flip)
        {
            foreach (var skin in Garvo.Children) skin.GameObject.GetComponent<SpriteRenderer>().FlipX = flip;
            Host.Step();
        }

        /// <summary>
        /// Searches the renderers below the skin by object name, so a part without a SpriteRenderer
        /// cannot be found; First throws when no name matches.
        /// </summary>
        public Transform Part(string skin, string part) =>
            Skin(skin).GetComponentsInChildren<SpriteRenderer>(true).First(r => r.GameObject.Name == part).Transform;

        // A window centred on the feet, so that a mirror image is the picture read right to left.
        public RigPicture Picture() => RigPicture.Of(Body, -1.2f, -0.9f, 2.4f, 3.1f);
    }

    /// <summary>The share of covered pixels at which two pictures differ in cover or colour.</summary>
    private static double Difference(RigPicture a, RigPicture b, bool mirrorB = false)
    {
        // Counts only pixels covered in at least one picture, so the empty background cannot water
        // down the result: 10 differing pixels among 200 covered give 0.05, whatever the window's
        // size. Both pictures must have the same size, since the loops run over the bounds of the
        // first.
        int covered = 0, differ = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                // Mirroring reads the second picture from right to left: in a width of 100, x = 0
                // is compared with column 99.
                var bx = mirrorB ? b.Width - 1 - x : x;
                var ia = (y * a.Width + x) * 4;
                var ib = (y * b.Width + bx) * 4;
                bool inA = a.Rgba[ia + 3] > 0.5f, inB = b.Rgba[ib + 3] > 0.5f;
                if (!inA && !inB) continue;
                covered++;
                // The sum of the red, green and blue differences. Channels off by 0.15, 0.1 and
                // 0.1 add up to 0.35 and count as different, while a shift of 0.05 in all three
                // gives 0.15 and does not.
                var colour = Math.Abs(a.Rgba[ia] - b.Rgba[ib]) + Math.Abs(a.Rgba[ia + 1] - b.Rgba[ib + 1]) + Math.Abs(a.Rgba[ia + 2] - b.Rgba[ib + 2]);
                if (inA != inB || colour > 0.3f) differ++;
            }
        // Two empty pictures count as equal, which also avoids dividing by zero.
        return covered == 0 ? 0 : differ / (double)covered;
    }

    [Fact]
    public void The_body_carries_its_tag_a_kinematic_body_a_solid_box_and_eight_skins_with_normal_worn()
    {
        var stage = new Stage();

        Assert.Equal("Garvo", stage.Body.Tag);
        Assert.True(stage.Body.GetComponent<Engine.Physics.Rigidbody2D>().IsKinematic);
        Assert.NotNull(stage.Body.GetComponent<Engine.Physics.BoxCollider2D>());
        Assert.NotNull(stage.Animator);
        // Compares sequences, so the children must stand in the same order as GarvoBody.Skins.
        Assert.Equal(GarvoBody.Skins, stage.Garvo.Children.Select(c => c.GameObject.Name));
        Assert.Equal(new[] { "Normal" }, stage.Garvo.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));
        foreach (var name in GarvoBody.Skins) Assert.NotNull(stage.Skin(name).GetComponent<SpriteRenderer>().Sprite);
    }

    /// <summary>
    /// Notes the tag of whatever its object starts to collide with, for the walker test to read.
    /// </summary>
    private sealed class Bumper : Component
    {
        public readonly List<string> Hit = new();

        protected override void OnCollisionEnter2D(Engine.Physics.Collision2D collision) => Hit.Add(collision.GameObject.Tag);
    }

    [Theory]
    // The body's box is off unless a line turns it on: a zombie it touches dies.
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { GarvoBody.TagName })]
    public void A_solid_walker_bumping_into_the_narrator_gets_a_collision_with_it_only_while_its_box_is_on(bool boxOn, string[] hits)
    {
        var stage = new Stage();
        if (boxOn) stage.Body.GetComponent<Engine.Physics.BoxCollider2D>().Enabled = true;
        var walker = stage.Host.Host.Scene.Create("Walker");
        walker.Transform.LocalPosition = new Vector3(2, 0, 0);
        walker.AddComponent<Engine.Physics.Rigidbody2D>().IsKinematic = true;
        walker.AddComponent<Engine.Physics.BoxCollider2D>().Size = new Vector2(0.5f, 1f);
        var bumper = walker.AddComponent<Bumper>();
        stage.Host.Step();

        // Walks from x = 2 towards -2 in steps of 0.05. That is a tenth of the walker's width, so
        // it cannot jump over the body between two frames. The loop ends at the first hit; with
        // the box off it goes the whole way and the list stays empty.
        for (var x = 2f; x > -2 && bumper.Hit.Count == 0; x -= 0.05f)
        {
            walker.Transform.LocalPosition = new Vector3(x, 0, 0);
            stage.Host.Step();
        }

        Assert.Equal(hits, bumper.Hit);
    }

    [Fact]
    public void It_waits_off_the_battle_screen_and_is_drawn_once_it_stands_on_the_lawn()
    {
        var stage = new Stage();
        var camera = stage.Host.Host.Scene.Create("Main Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(Game.Scenes.Level1Scene.CameraX, Game.Scenes.Level1Scene.CameraY, -10);
        camera.OrthographicSize = Game.Scenes.Level1Scene.CameraSize;
        // Steps first so that the latest position and skin are in effect, then counts the quads in
        // a new list, which keeps earlier frames out of the count.
        int Drawn()
        {
            stage.Host.Step();
            var list = new DrawList();
            stage.Host.Host.BuildFrame(list);
            return list.Commands.Count(c => c.Kind == DrawKind.Quad);
        }

        foreach (var name in GarvoBody.Skins)
        {
            stage.Wear(name);
            stage.Body.Transform.LocalPosition = GarvoBody.Offstage;
            Assert.Equal(0, Drawn());
            stage.Body.Transform.LocalPosition = new Vector3(3, -1.22f, 0);
            // More than ten quads are asked for because a skin is put together from many parts; a
            // lone quad, such as a shadow, would not show that the body is there.
            Assert.True(Drawn() > 10, name);
        }
    }

    [Fact]
    public void It_is_drawn_over_every_plant_zombie_and_bullet_and_under_the_sun()
    {
        var stage = new Stage();
        // The last sorting order of the last row: each row owns RowBand orders above the base.
        // With 5 rows of 10 orders, for example, the top one would be base + 49.
        var topZombie = Game.Content.Zombies.ZombieTemplates.SortingOrder + LawnArt.Rows * Game.Content.Zombies.ZombieRowSorting.RowBand - 1;
        var orders = stage.Garvo.GameObject.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.SortingOrder).ToList();

        Assert.True(orders.Min() > Math.Max(topZombie, Game.Content.Projectiles.BulletShell<PlantBullet.Entity.Bullets.PlantBullet1>.SortingOrder));
        // 300 is the order that EffectLookTests hands to SunLook.Dress for the sun.
        Assert.True(orders.Max() < 300);
    }

    [Fact]
    public void Every_skin_looks_unlike_every_other()
    {
        var stage = new Stage();
        // Without this the skins would be pictured at different moments of the idle motion, and
        // that alone could make two similar skins look apart.
        stage.Animator.Stop();
        var pictures = new Dictionary<string, RigPicture>();
        foreach (var name in GarvoBody.Skins)
        {
            stage.Wear(name);
            pictures[name] = stage.Picture();
        }

        var alike = new List<string>();
        // The ordinal comparison takes each pair once and leaves out a skin paired with itself, so
        // eight skins make 28 comparisons. Pairs that are too alike are gathered, so that a
        // failure lists them all.
        foreach (var a in GarvoBody.Skins)
            foreach (var b in GarvoBody.Skins.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                var d = Difference(pictures[a], pictures[b]);
                if (d < 0.08) alike.Add($"{a} and {b}: {d:P0}");
            }
        Assert.Empty(alike);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void Flipping_the_skin_renderers_mirrors_the_whole_skin_and_unflipping_brings_it_back(string name)
    {
        var stage = new Stage();
        stage.Animator.Stop();
        stage.Wear(name);
        var facingRight = stage.Picture();

        stage.Face(true);
        var facingLeft = stage.Picture();
        stage.Face(false);
        var back = stage.Picture();

        // The first check alone could be met by a nearly symmetrical skin that ignores the flip,
        // so the second demands a visible change. The third allows no differing pixel at all,
        // which shows that flipping twice leaves nothing behind.
        Assert.True(Difference(facingLeft, facingRight, mirrorB: true) < 0.03, "the flipped skin is the mirror image");
        Assert.True(Difference(facingLeft, facingRight) > 0.04, "the flipped skin is not drawn as before");
        Assert.Equal(0, Difference(back, facingRight));
    }

    [Fact]
    public void The_animator_has_the_states_lines_play_and_starts_idle()
    {
        var stage = new Stage();

        foreach (var state in new[] { "Idle", "Talk", "Move", "Surprise", "Laugh" }) Assert.True(stage.Animator.HasState(state), state);
        Assert.Equal("Idle", stage.Animator.CurrentStateName);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void Idle_blinks_with_the_mouth_shut_and_talk_works_the_mouth(string name)
    {
        var stage = new Stage();
        stage.Wear(name);
        var mouth = stage.Part(name, GarvoRig.Mouth).GameObject.GetComponent<SpriteRenderer>();
        var eyes = stage.Part(name, GarvoRig.Eyes);

        var idleMouths = new HashSet<Sprite>();
        // Starts at 1, so eyes that do not shrink below that leave it there and fail the blink
        // check.
        var lowestEyes = 1f;
        stage.Animator.Play("Idle", 0);
        // Steps through one clip length frame by frame, collecting every mouth sprite and the
        // flattest eyes on the way.
        for (var t = 0f; t < GarvoMotions.IdleLength; t += stage.Host.FrameTime)
        {
            stage.Host.Step();
            idleMouths.Add(mouth.Sprite);
            lowestEyes = Math.Min(lowestEyes, eyes.LocalScale.Y);
        }
        var talkMouths = new HashSet<Sprite>();
        stage.Animator.Play("Talk", 0);
        for (var t = 0f; t < GarvoMotions.TalkLength; t += stage.Host.FrameTime)
        {
            stage.Host.Step();
            talkMouths.Add(mouth.Sprite);
        }

        // One sprite in the idle set means the mouth did not change. Talk must show as many
        // different sprites as there are mouth shapes, and the idle mouth has to be one of them.
        Assert.Single(idleMouths);
        Assert.Equal(GarvoArt.MouthShapes, talkMouths.Count);
        Assert.Contains(idleMouths.Single(), talkMouths);
        // Skins whose eyes are Content or Squeezed are excused from the blink check; the mouth
        // checks hold for them as well.
        var shutEyes = GarvoLooks.For(name).Eyes is GarvoEyes.Content or GarvoEyes.Squeezed;
        if (!shutEyes) Assert.True(lowestEyes < 0.3f, $"{name} blinks");
    }

    [Fact]
    public void Move_hops_off_the_ground_and_lands_every_cycle()
    {
        var stage = new Stage();
        var root = stage.Skin("Normal").Transform.Find(Rig.RootName);
        // The shadow is the renderer on the skin object itself, which stays down while the rig
        // root below it rises.
        var shadow = stage.Skin("Normal").GetComponent<SpriteRenderer>();

        stage.Animator.Play("Move", 0);
        var heights = new List<float>();
        var faintest = 1f;
        // Two cycles are sampled, so the heights include a landing between hops as well as the
        // start and the end.
        for (var t = 0f; t < GarvoMotions.MoveLength * 2; t += stage.Host.FrameTime)
        {
            stage.Host.Step();
            heights.Add(root.LocalPosition.Y);
            faintest = Math.Min(faintest, shadow.Color.A);
        }

        Assert.True(heights.Max() > 0.15f, "off the ground");
        Assert.True(heights.Min() < 0.02f, "back on it");
        Assert.True(faintest < 0.7f, "the shadow fades while in the air");
    }

    [Fact]
    public void Loops_are_seamless()
    {
        var stage = new Stage();
        // A looping clip jumps from its end to its start, so each float track must have the same
        // value at 0 and at the clip's length, or the part would twitch at every repeat. Clips
        // that play once and tracks of other kinds are left out.
        foreach (var state in stage.Animator.Controller.States.Where(s => s.Clip.Loop))
            foreach (var track in state.Clip.Tracks.OfType<FloatTrack>())
                Assert.True(Math.Abs(track.Evaluate(0) - track.Evaluate(state.Clip.Length)) < 1e-4f, $"{state.Name}: {track.Property} of {track.Path}");
    }

    [Theory]
    [InlineData("Surprise")]
    [InlineData("Laugh")]
    public void A_reaction_plays_once_and_ends_in_the_rest_pose(string state)
    {
        // The reference pose comes from a stage that was not stepped, because the animator has
        // already moved the body on a stage that was.
        var before = Pose(new Stage(step: false).Garvo);
        var stage = new Stage();

        stage.Animator.Play(state, 0);
        // Looks in at 0.3 seconds, while the reaction should be under way, and again 1.5 seconds
        // later, when it must be finished. The middle look matters: a state that moved nothing
        // would pass the final comparison.
        stage.Host.Wait(0.3f);
        var during = Pose(stage.Garvo);
        stage.Host.Wait(1.5f);

        Assert.True(stage.Animator.IsFinished);
        Assert.NotEqual(before, during);
        Assert.Equal(before, Pose(stage.Garvo));
    }

    // Every part's local transform and look, rounded so that float noise does not count.
    private static List<string> Pose(Transform garvo) =>
        garvo.GameObject.GetComponentsInChildren<SpriteRenderer>(true).Select(r =>
        {
            var t = r.Transform;
            // The sprite's hash code is part of the text, so a changed mouth or eye counts even
            // when no part has moved. Poses of two stages can match only if both show sprites with
            // equal hash codes.
            return $"{t.GameObject.Name} {t.LocalPosition.X:0.000} {t.LocalPosition.Y:0.000} {t.LocalRotation:0.0} {t.LocalScale.X:0.000} {t.LocalScale.Y:0.000} {r.Color.A:0.00} {r.Sprite?.GetHashCode()}";
        }).ToList();
}
