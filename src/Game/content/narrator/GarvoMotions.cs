/*
 * Builds the narrator's five animation clips and puts them in one controller. Controller creates
 * each clip once, and a Skin helper per look then adds that look's tracks to the same clips, so a
 * state plays whichever skin is showing. Track paths start with the skin's name, which keeps the
 * skins' tracks apart. Turn and Rise add offsets to a part's rest pose from the rig, while the
 * direct calls on a clip set absolute values. The sprites must be registered before Controller
 * runs, because each Skin loads its mouths at once.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Content.Narrator;

/// <summary>
/// The narrator's animator states, each keyed on the parts of every skin (the animator sits on "garvo", above the
/// skins): "Idle" breathes and blinks, "Talk" works the mouth and gestures, "Move" hops, and the one-shot reactions
/// "Surprise" (a jump, eyes wide, the hat popping up) and "Laugh" (a shaking belly laugh) end in the rest pose.
/// </summary>
public static class GarvoMotions
{
    public const string Idle = "Idle";
    public const string Talk = "Talk";
    public const string Move = "Move";
    public const string Surprise = "Surprise";
    public const string Laugh = "Laugh";

    /// <summary>
    /// The keys below are written as plain times that end at these lengths, for example 2.4 in
    /// Idle. Changing a length means moving the keys of its clip as well.
    /// </summary>
    public const float IdleLength = 2.4f, TalkLength = 0.6f, MoveLength = 0.5f, SurpriseLength = 0.8f, LaughLength = 1.2f;

    /// <summary>
    /// Only states are added here, no transitions between them. Idle, Talk and Move loop; Surprise
    /// and Laugh play once.
    /// </summary>
    public static AnimatorController Controller(IReadOnlyList<(GarvoLook Look, Rig Rig)> skins, ResourceRegistry resources)
    {
        var idle = new AnimationClip(Idle, IdleLength, loop: true);
        var talk = new AnimationClip(Talk, TalkLength, loop: true);
        var move = new AnimationClip(Move, MoveLength, loop: true);
        var surprise = new AnimationClip(Surprise, SurpriseLength, loop: false);
        var laugh = new AnimationClip(Laugh, LaughLength, loop: false);
        foreach (var (look, rig) in skins)
        {
            var s = new Skin(look, rig, resources);
            s.Idle(idle);
            s.Talk(talk);
            s.Move(move);
            s.Surprise(surprise);
            s.Laugh(laugh);
        }
        return new AnimatorController("Garvo").State(Idle, idle).State(Talk, talk).State(Move, move)
            .State(Surprise, surprise).State(Laugh, laugh);
    }

    private sealed class Skin
    {
        private readonly GarvoLook _look;
        private readonly Rig _rig;
        private readonly Sprite[] _mouth;

        public Skin(GarvoLook look, Rig rig, ResourceRegistry resources)
        {
            _look = look;
            _rig = rig;
            // Indexed by mouth shape, 0 shut to 2 wide open. A missing sprite stops the build here
            // with the skin and path in the message.
            _mouth = Enumerable.Range(0, GarvoArt.MouthShapes).Select(i => resources.Load<Sprite>(GarvoArt.Mouth(look.Skin, i))
                ?? throw new InvalidOperationException($"the narrator's skin '{look.Skin}' needs the sprite '{GarvoArt.Mouth(look.Skin, i)}'")).ToArray();
        }

        private string Root => _look.Skin + "/" + Rig.RootName;
        /// <summary>
        /// Content and Squeezed eyes are already drawn shut, so squashing them would show no blink.
        /// Wink still blinks, as one of its eyes is open.
        /// </summary>
        private bool Blinks => _look.Eyes is not (GarvoEyes.Content or GarvoEyes.Squeezed);
        /// <summary>
        /// Ask this before animating a part that some looks lack, such as the hat, because Rest
        /// throws when the rig has no part of that name.
        /// </summary>
        private bool Has(string part) => _rig.Parts.Any(p => p.Name == part);
        private RigPart Rest(string part) => _rig.Parts.First(p => p.Name == part);
        private string P(string part) => _look.Skin + "/" + _rig.PathOf(part);

        /// <summary>
        /// Turns offsets into absolute keys, so one set of numbers suits looks with different rest
        /// poses: with a rest of -10, the key (1.2, -4) becomes (1.2, -14).
        /// </summary>
        private static (float, float)[] Around(float rest, params (float Time, float Delta)[] keys) =>
            keys.Select(k => (k.Time, rest + k.Delta)).ToArray();

        private AnimationClip Turn(AnimationClip c, string part, params (float, float)[] keys) =>
            c.Rotation(P(part), Around(Rest(part).Rotation, keys));

        private AnimationClip Rise(AnimationClip c, string part, params (float, float)[] keys) =>
            c.PositionY(P(part), Around(Rest(part).Y, keys));

        public void Idle(AnimationClip c)
        {
            // First and last keys are equal on each track of a looping clip, otherwise the part
            // would jump when the loop restarts.
            c.ScaleY(P(GarvoRig.Body), (0f, 1f), (1.2f, 1.035f), (2.4f, 1f));
            Rise(c, GarvoRig.Head, (0f, 0f), (1.2f, 0.012f), (2.4f, 0f));
            // The repeated 1 at 1.6 holds the eyes open until then; the blink itself takes 0.16
            // seconds, down to a tenth of the height and back.
            if (Blinks) c.ScaleY(P(GarvoRig.Eyes), (0f, 1f), (1.6f, 1f), (1.68f, 0.1f), (1.76f, 1f), (2.4f, 1f));
            Turn(c, GarvoRig.ArmLeft, (0f, 0f), (1.2f, -4f), (2.4f, 0f));
            Turn(c, GarvoRig.ArmRight, (0f, 0f), (1.2f, 4f), (2.4f, 0f));
            // The rain cloud bobs and the twinkle swells from 0.4 to 1.1 and back in the first
            // half of the loop. A cape has no motion of its own.
            switch (_look.Extra)
            {
                case GarvoExtra.RainCloud: Rise(c, GarvoRig.Extra, (0f, 0f), (1.2f, 0.06f), (2.4f, 0f)); break;
                case GarvoExtra.Twinkle:
                    c.ScaleX(P(GarvoRig.Extra), (0f, 0.4f), (0.6f, 1.1f), (1.2f, 0.4f), (2.4f, 0.4f));
                    c.ScaleY(P(GarvoRig.Extra), (0f, 0.4f), (0.6f, 1.1f), (1.2f, 0.4f), (2.4f, 0.4f));
                    break;
            }
        }

        /// <summary>
        /// The right hand swings by 28 degrees, but by -18 when the look's ArmRight is above 90, as
        /// with the 150 of the skin "Up", whose arms are already raised.
        /// </summary>
        public void Talk(AnimationClip c)
        {
            c.Sprites(P(GarvoRig.Mouth), (0f, _mouth[1]), (0.1f, _mouth[2]), (0.2f, _mouth[0]), (0.28f, _mouth[2]), (0.4f, _mouth[1]), (0.5f, _mouth[0]));
            Turn(c, GarvoRig.Head, (0f, -2f), (0.3f, 3f), (0.6f, -2f));
            Rise(c, GarvoRig.Brows, (0f, 0f), (0.15f, 0.025f), (0.3f, 0f), (0.45f, 0.025f), (0.6f, 0f));
            c.ScaleY(P(GarvoRig.Body), (0f, 1f), (0.3f, 1.02f), (0.6f, 1f));
            // A gloved hand that waves along, unless it is busy at the chin.
            if (!_look.BentRightArm) Turn(c, GarvoRig.ArmRight, (0f, 0f), (0.3f, _look.ArmRight > 90 ? -18f : 28f), (0.6f, 0f));
        }

        public void Move(AnimationClip c)
        {
            // The hop lifts Root, which holds the parts, while the shadow belongs to the skin
            // object above it and stays on the ground. The alpha track on that object fades the
            // shadow to 0.45 at the top of the hop.
            c.PositionY(Root, (0f, 0f), (0.25f, 0.22f), (0.5f, 0f));
            c.Alpha(_look.Skin, (0f, 1f), (0.25f, 0.45f), (0.5f, 1f));
            // The body is squashed to 0.9 at both ends of the loop, the moment of landing and
            // taking off, and stretches just after the start.
            c.ScaleY(P(GarvoRig.Body), (0f, 0.9f), (0.08f, 1.06f), (0.25f, 1.02f), (0.42f, 1f), (0.5f, 0.9f));
            // The leg keys are absolute angles, unlike the arms' offsets, so they hold for legs
            // that rest at 0.
            c.Rotation(P(GarvoRig.LegLeft), (0f, 0f), (0.25f, -20f), (0.5f, 0f));
            c.Rotation(P(GarvoRig.LegRight), (0f, 0f), (0.25f, 16f), (0.5f, 0f));
            Turn(c, GarvoRig.ArmLeft, (0f, 0f), (0.25f, -25f), (0.5f, 0f));
            Turn(c, GarvoRig.ArmRight, (0f, 0f), (0.25f, 25f), (0.5f, 0f));
            // The hat lags behind the hop: it dips first, then floats up after the peak at 0.25
            // and settles by the landing.
            if (Has(GarvoRig.Hat)) Rise(c, GarvoRig.Hat, (0f, 0f), (0.1f, -0.03f), (0.3f, 0.04f), (0.5f, 0f));
        }

        public void Surprise(AnimationClip c)
        {
            // The jump is over at 0.3, but the wide eyes, raised brows and spread arms hold until
            // 0.6 and then ease back by 0.8.
            c.PositionY(Root, (0f, 0f), (0.12f, 0.28f), (0.3f, 0f), (0.8f, 0f));
            c.Alpha(_look.Skin, (0f, 1f), (0.12f, 0.5f), (0.3f, 1f));
            c.ScaleX(P(GarvoRig.Eyes), (0f, 1f), (0.1f, 1.35f), (0.6f, 1.35f), (0.8f, 1f));
            c.ScaleY(P(GarvoRig.Eyes), (0f, 1f), (0.1f, 1.35f), (0.6f, 1.35f), (0.8f, 1f));
            Rise(c, GarvoRig.Brows, (0f, 0f), (0.1f, 0.07f), (0.6f, 0.07f), (0.8f, 0f));
            // This clip does not loop, so the mouth has to be shut by its own last key.
            c.Sprites(P(GarvoRig.Mouth), (0f, _mouth[2]), (0.65f, _mouth[0]));
            Turn(c, GarvoRig.ArmLeft, (0f, 0f), (0.12f, -40f), (0.6f, -40f), (0.8f, 0f));
            // A bent right arm is left out so that the finger stays at the chin.
            if (!_look.BentRightArm) Turn(c, GarvoRig.ArmRight, (0f, 0f), (0.12f, 40f), (0.6f, 40f), (0.8f, 0f));
            if (Has(GarvoRig.Hat)) Rise(c, GarvoRig.Hat, (0f, 0f), (0.12f, 0.16f), (0.35f, 0f), (0.8f, 0f));
        }

        public void Laugh(AnimationClip c)
        {
            // The body rocks by 5 degrees four times, then by 4 and 3, so that the laugh dies down
            // before the rest pose at 1.2. The bounces of Root peak at 0.15, 0.45 and 0.75,
            // together with the leans to the negative side.
            c.Rotation(P(GarvoRig.Body), (0f, 0f), (0.15f, -5f), (0.3f, 5f), (0.45f, -5f), (0.6f, 5f), (0.75f, -4f), (0.9f, 3f), (1.2f, 0f));
            c.PositionY(Root, (0f, 0f), (0.15f, 0.06f), (0.3f, 0f), (0.45f, 0.06f), (0.6f, 0f), (0.75f, 0.05f), (0.9f, 0f), (1.2f, 0f));
            c.Sprites(P(GarvoRig.Mouth), (0f, _mouth[2]), (0.15f, _mouth[1]), (0.3f, _mouth[2]), (0.45f, _mouth[1]), (0.6f, _mouth[2]),
                (0.75f, _mouth[1]), (0.9f, _mouth[2]), (1.1f, _mouth[0]));
            // The eyes narrow to 0.45 of their height and stay so until 1.0; eyes drawn shut are
            // skipped, as in Idle.
            if (Blinks) c.ScaleY(P(GarvoRig.Eyes), (0f, 1f), (0.1f, 0.45f), (1f, 0.45f), (1.2f, 1f));
            Turn(c, GarvoRig.Head, (0f, 0f), (0.3f, 6f), (0.9f, 6f), (1.2f, 0f));
        }
    }
}
