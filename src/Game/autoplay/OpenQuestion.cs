using System.Globalization;
using Engine.UI;
using FGUI;

namespace Game.Autoplay;

/// <summary>A question of the narrator as the speech dialog shows it: its text, its two answer buttons, its countdown.</summary>
public sealed record OpenQuestion(string Text, UiObject Yes, UiObject No, float? Remaining)
{
    private const string TextField = "n1";
    private const string YesButton = "n2";
    private const string NoButton = "n3";
    private const string Title = "n2";

    /// <summary>Below this the dialog has faded out: a question answered, its effect still running.</summary>
    private const float ShownAlpha = 0.05f;

    /// <summary>The question on the screen, or null while the dialog is hidden, faded out or shows no answers.</summary>
    public static OpenQuestion Read()
    {
        var dialog = FGUIConstant.garvoSayDialogBoxComponent;
        if (dialog is not { Visible: true, OnStage: true } || dialog.Alpha < ShownAlpha) return null;
        var yes = dialog.GetChild(YesButton);
        var no = dialog.GetChild(NoButton);
        if (yes is not { Visible: true } || no is not { Visible: true }) return null;
        var text = dialog.GetChild<UiText>(TextField)?.Text ?? "";
        return new OpenQuestion(text, yes, no, Countdown(yes) ?? Countdown(no));
    }

    /// <summary>The id of the question table's line with this text, or 0.</summary>
    public int Id => cfg.ZarloUtils.Tables?.GarvoSaySelect.DataList.FirstOrDefault(r => r.Content == Text)?.Id ?? 0;

    /// <summary>The text of both answers and the question, as a reader takes them in.</summary>
    public string ReadText => Text + Answer(Yes) + Answer(No);

    private static string Answer(UiObject button) => TitleOf(button).Split('(')[0];

    private static string TitleOf(UiObject button) => (button as UiComponent)?.GetChild<UiText>(Title)?.Text ?? "";

    // The default answer's title ends in "(seconds left)".
    private static float? Countdown(UiObject button)
    {
        var title = TitleOf(button);
        var open = title.LastIndexOf('(');
        if (open < 0 || !title.EndsWith(')')) return null;
        return float.TryParse(title[(open + 1)..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var left) ? left : null;
    }
}
