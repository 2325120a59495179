/*
 * Shows the narrator's current line in the speech dialog, with two answer buttons when the line is
 * a question. Opening fills in the texts and buttons, starts the fade-in and places the dialog at
 * once; closing fades it out and then hides it. UpdateGarvoSayDialogUI recomputes position and
 * countdown on each call, so the dialog follows the narrator only as long as it keeps being
 * called. The current line and its behaviour must be set before opening, because the buttons and
 * the countdown read them.
 */
using System.Globalization;
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using FGUI;
using Garvo.Enum;

namespace Garvo.Manager;

public sealed partial class GarvoManager
{
    public const float DialogFadeSeconds = 0.5f;

    /// <summary>Below this body y the dialog stands above the narrator; above <see cref="LowerPageFromY"/>, below it.</summary>
    public const float UpperPageBelowY = -3f;
    public const float LowerPageFromY = 0f;

    private static readonly Vector3 UpperAnchor = new(0, 0.8f, 0);
    /// <summary>
    /// Offsets are in world units from the body: a narrator at (1, 2) puts this anchor at (-1.5,
    /// -0.5).
    /// </summary>
    private static readonly Vector3 LowerAnchor = new(-2.5f, -2.5f, 0);

    private Tween _dialogFade;

    private static UiComponent Dialog => FGUIConstant.garvoSayDialogBoxComponent;

    public void OpenGarvoSayDialogUI()
    {
        global::Utils.Debug.Log("打开对话框", "行为树");
        var dialog = Dialog;
        if (dialog == null || currentGarvoSayEntity == null) return;
        dialog.Alpha = 0;
        dialog.Visible = true;
        // Closing switches touch off, so each opening has to switch it on again.
        dialog.Touchable = true;
        // Both texts get the line, so a later page change needs no refill.
        if (dialog.GetChild("n1") is UiText above) above.Text = currentGarvoSayEntity.content;
        if (dialog.GetChild("n1_") is UiText below) below.Text = currentGarvoSayEntity.content;
        var yes = dialog.GetChild<UiButton>("n2");
        var no = dialog.GetChild<UiButton>("n3");
        var question = currentGarvoSayEntity.type == SayType.Select;
        // Captured in a local so the click handlers answer this line's behaviour even if the
        // current one changes later.
        var function = currentGarvoSayFunction;
        (dialog as Game.Content.Ui.GarvoSayDialogBox)?.FitSpeech(question);
        if (yes != null)
        {
            yes.Visible = question;
            if (question)
            {
                SetTitle(yes, currentGarvoSayEntity.optionATitle);
                yes.OnClick.Set(_ => function.SelectYes());
            }
        }
        if (no != null)
        {
            no.Visible = question;
            if (question)
            {
                SetTitle(no, currentGarvoSayEntity.optionBTitle);
                no.OnClick.Set(_ => function.SelectNo());
            }
        }
        FadeDialog(1, null);
        // Placed right away so the dialog does not start fading in at its old position. The titles
        // must already be set, as the countdown is appended to one of them.
        UpdateGarvoSayDialogUI();
    }

    public void CloseGarvoSayDialogUI()
    {
        global::Utils.Debug.Log("关闭对话框", "行为树");
        var dialog = Dialog;
        if (dialog == null) return;
        // A dialog fading out, or left faded through an after phase, must not catch clicks meant for the lawn.
        dialog.Touchable = false;
        FadeDialog(0, () =>
        {
            // If the narrator is talking again when the fade ends, the dialog stays visible.
            if (!isTalking) dialog.Visible = false;
        });
    }

    // One fade at a time: a new one takes over from where the last one was.
    private void FadeDialog(float alpha, Action onComplete)
    {
        // The local keeps the whole fade on one component, though Dialog is looked up anew on each
        // use.
        var dialog = Dialog;
        _dialogFade.Kill();
        _dialogFade = Tween.To(this, () => dialog.Alpha, v => dialog.Alpha = v, alpha, DialogFadeSeconds).OnComplete(onComplete);
    }

    /// <summary>Keeps the dialog beside the narrator and the question's countdown on its default answer.</summary>
    public void UpdateGarvoSayDialogUI()
    {
        var dialog = Dialog;
        if (dialog == null || garvoObj == null) return;
        var body = garvoObj.Transform.Position;
        var page = dialog.GetController("c1");
        if (page != null)
        {
            // From -3 to 0 the current page is kept, which stops flicker near a limit. At y -3.5
            // page 0 is chosen, at -1 it stays, at 0.5 page 1 takes over, and back at -1 page 1
            // remains.
            var wanted = body.Y < UpperPageBelowY ? 0 : body.Y > LowerPageFromY ? 1 : page.SelectedIndex;
            if (wanted != page.SelectedIndex) page.SelectedIndex = wanted;
        }
        var anchor = page?.SelectedIndex switch
        {
            0 => body + UpperAnchor,
            1 => body + LowerAnchor,
            _ => Vector3.Zero,
        };
        var at = FGUIManager.WorldToRoot(anchor);
        dialog.SetPosition(at.X, at.Y);
        Countdown(dialog);
    }

    private void Countdown(UiComponent dialog)
    {
        var line = currentGarvoSayEntity;
        var function = currentGarvoSayFunction;
        // A sayDuration of -1 means the question has no time limit, so no number is shown.
        if (line == null || function == null || line.type != SayType.Select || function.sayDuration == -1) return;
        // Halves round to the even number: 2.5 seconds left shows 2, and 3.5 shows 4.
        var remaining = Math.Round(function.sayDuration - function.sayCurrentTime, MidpointRounding.ToEven);
        if (dialog.GetChild<UiButton>(line.defaultOption ? "n2" : "n3")?.GetChild("n2") is not UiText title) return;
        var text = title.Text ?? "";
        // The previous number is cut off before the new one is added, so "Yes(5)" becomes "Yes(4)"
        // and not "Yes(5)(4)".
        var open = text.IndexOf('(');
        title.Text = (open < 0 ? text : text[..open]) + "(" + remaining.ToString(CultureInfo.InvariantCulture) + ")";
    }

    private static void SetTitle(UiButton button, string title)
    {
        if (button.GetChild("n2") is UiText text) text.Text = title;
    }
}
