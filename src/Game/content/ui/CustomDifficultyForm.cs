using Engine.UI;
using FGUI;

namespace Game.Content.Ui;

/// <summary>
/// The custom difficulty's fields at work: a start reads them, marks each empty or unreadable one and shows why;
/// the player's next edit of a marked field clears its mark, and the reason goes with the last mark.
/// </summary>
public sealed class CustomDifficultyForm
{
    private const string SunField = "sun";
    private readonly UiComponent _box;

    public CustomDifficultyForm(UiComponent box)
    {
        _box = box;
        foreach (var field in CustomDifficultyBuilder.Fields)
            if (Input(field.Name) is { } input) input.OnChanged.Add(_ => Unmark(input));
    }

    /// <summary>Fills the battle's custom difficulty; false, with the refused fields marked, when any is empty or unreadable.</summary>
    public bool Apply(GameManager game)
    {
        var refused = false;
        foreach (var field in CustomDifficultyBuilder.Fields)
        {
            var input = Input(field.Name);
            var readable = field.Name == SunField
                ? CustomDifficultyInput.TryParseSun(input?.Text, out _)
                : CustomDifficultyInput.TryParsePower(input?.Text, out _);
            if (input != null) input.Invalid = !readable;
            refused |= !readable;
        }
        ShowReason(refused);
        return !refused && game.ApplyCustomDifficulty(Text("health"), Text("interval"), Text("speed"), Text("attack"), Text(SunField),
            LevelUpMode());
    }

    /// <summary>The digit of the first selected level-up mode button, 0 when none is.</summary>
    private int LevelUpMode()
    {
        for (var i = 0; i < CustomDifficultyBuilder.LevelUpTitles.Length; i++)
            if (_box.GetChild("levelUp" + i) is UiButton { Selected: true }) return i;
        return 0;
    }

    private void Unmark(UiTextInput input)
    {
        input.Invalid = false;
        foreach (var field in CustomDifficultyBuilder.Fields)
            if (Input(field.Name) is { Invalid: true }) return;
        ShowReason(false);
    }

    private void ShowReason(bool shown)
    {
        if (_box.GetChild(CustomDifficultyBuilder.ErrorName) is { } reason) reason.Visible = shown;
    }

    private UiTextInput Input(string name) => _box.GetChild(name) as UiTextInput;

    private string Text(string name) => Input(name)?.Text;
}
