/*
 * Runs the title narrator as a two-state timer. Start creates the hidden bubble, and Update keeps
 * it beside the narrator while counting _wait down; at zero it switches between Say, which shows a
 * line, and EndLine, which starts the pause. Both set the next _wait, and Fade drives the bubble's
 * alpha for either. RegisterVoices has to run before the first line if that line is to be voiced.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using FGUI;
using Game.Content.Narrator;
using Game.Content.Ui;

namespace Game.Content.Title;

/// <summary>
/// The narrator at the side of the title lawn: it says its lines in turn in the package's speech bubble, talking and
/// voiced while the bubble shows, idling in the pauses. The bubble goes with the component, however the scene ends.
/// </summary>
public sealed class TitleGreeting : Component
{
    public const string VoiceType = "Title";
    public const float FirstLineAfter = 1.2f;
    public const float LinePause = 5f;
    private const float MinimumShown = 3.5f;
    private const float FadeSeconds = 0.25f;
    private static readonly Vector3 BubbleAnchor = new(0.2f, 0.9f, 0);

    /// <summary>
    /// A line's position is also its voice path's index, and the rotation follows the array's
    /// length.
    /// </summary>
    public static readonly string[] Lines =
    {
        "哟，欢迎回家！今天的僵尸好像格外饿，草坪就拜托你了。",
        "别急着开打嘛，先翻翻植物图鉴，知己知彼才能百战不殆。",
        "准备好了就点「开始游戏」，我会在旁边看着你……偷偷地。",
    };

    public AudioSource voice;

    private UiComponent _bubble;
    private Animator _animator;
    private AudioClip[] _clips;
    private Tween _fade;
    private float _wait = FirstLineAfter;
    private int _next;
    private bool _speaking;

    /// <summary>Makes each line's voice loadable at "Audio/Garvo/Title/" + its index.</summary>
    public static void RegisterVoices(ResourceRegistry resources)
    {
        for (var i = 0; i < Lines.Length; i++)
            if (!resources.Contains(VoicePath(i))) Audio.GarvoVoiceLines.Register(resources, VoiceType, i.ToString(System.Globalization.CultureInfo.InvariantCulture), Lines[i]);
    }

    public static string VoicePath(int index) => Audio.GarvoVoiceLines.PathFor(VoiceType, index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void Start()
    {
        _animator = GetComponentInChildren<Animator>();
        _clips = new AudioClip[Lines.Length];
        _bubble = FGUIInitController.Create(GarvoSayDialogBoxBuilder.Name);
        // Without a bubble the greeting stays silent as well, since Update returns before it ever
        // reaches Say.
        if (_bubble == null) return;
        _bubble.GetController("c1").SelectedIndex = 0;
        _bubble.GetChild("n2").Visible = false;
        _bubble.GetChild("n3").Visible = false;
        (_bubble as GarvoSayDialogBox)?.FitSpeech(false);
        _bubble.Touchable = false;
        _bubble.Visible = false;
        // Index 0 puts the bubble beneath the root's other children.
        UiRoot.Install(Host).AddChildAt(_bubble, 0);
    }

    protected override void Update()
    {
        if (_bubble == null) return;
        // Recomputed each frame, even while the bubble is hidden, so it appears in the right
        // place.
        var at = FGUIManager.WorldToRoot(Transform.Position + BubbleAnchor);
        _bubble.SetPosition(at.X, at.Y);
        _wait -= Time.DeltaTime;
        if (_wait > 0) return;
        if (_speaking) EndLine();
        else Say(_next);
    }

    private void Say(int index)
    {
        _speaking = true;
        // Wraps round: with three lines the order is 0, 1, 2, 0.
        _next = (index + 1) % Lines.Length;
        _bubble.GetChild<UiText>("n1").Text = Lines[index];
        _bubble.Visible = true;
        _bubble.Alpha = 0;
        Fade(1, null);
        _animator?.Play(GarvoMotions.Talk, 0f);
        // Loaded at the first use of the line and kept for later rounds.
        var clip = _clips[index] ??= Host.Resources.Load<AudioClip>(VoicePath(index));
        if (voice != null && clip != null)
        {
            voice.Clip = clip;
            voice.Play();
        }
        // The line outlasts its clip by 0.8 seconds but never shows for less than 3.5: a 5 second
        // clip gives 5.8, while a 2 second clip or none gives 3.5.
        _wait = Math.Max(MinimumShown, (clip?.Length ?? 0) + 0.8f);
    }

    private void EndLine()
    {
        _speaking = false;
        _wait = LinePause;
        _animator?.Play(GarvoMotions.Idle, 0f);
        // The callback runs after the fade, when OnDestroy may have cleared the field, so it holds
        // the bubble through a local.
        var bubble = _bubble;
        Fade(0, () => bubble.Visible = false);
    }

    private void Fade(float alpha, Action done)
    {
        var bubble = _bubble;
        // Stops the earlier fade first, or two tweens would write the same alpha.
        _fade.Kill();
        _fade = Tween.To(this, () => bubble.Alpha, v => bubble.Alpha = v, alpha, FadeSeconds).OnComplete(done);
    }

    protected override void OnDestroy()
    {
        // Removal asks for disposal too; the check below then covers a bubble that had no parent
        // and avoids disposing twice.
        _bubble?.Parent?.RemoveChild(_bubble, true);
        if (_bubble is { IsDisposed: false }) _bubble.Dispose();
        _bubble = null;
    }
}
