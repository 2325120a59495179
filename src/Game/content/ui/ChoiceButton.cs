using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>A radio or check button: a pill with the painted mark at the left and its title beside it.</summary>
public sealed class ChoiceButton : UiButton
{
    private readonly Sprite _off, _on;

    public ChoiceButton(UiButtonMode mode, Sprite off, Sprite on)
    {
        Mode = mode;
        _off = off;
        _on = on;
    }

    protected override void DrawSelf(in UiCanvas canvas)
    {
        var fill = Selected ? UiColors.SunCore : IsOver ? UiColors.Parchment : UiColors.ParchmentDark;
        canvas.RoundRect(0, 2, Width, Height - 2, Height / 2, UiColors.Outline.WithAlpha(0.3f));
        canvas.RoundRect(0, 0, Width, Height - 2, Height / 2, fill, UiColors.Outline, IsDown ? 2.5f : 2f);
        var s = Height - 10;
        canvas.Image(Selected ? _on : _off, 5, 4, s, s, Color.White);
    }
}
