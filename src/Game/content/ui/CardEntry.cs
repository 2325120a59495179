using Engine.UI;

namespace Game.Content.Ui;

/// <summary>A card of the tray: takes the pointer as a whole and glows while the pointer is over it.</summary>
public sealed class CardEntry : UiComponent
{
    private bool _over;

    public CardEntry()
    {
        Opaque = true;
    }

    protected override void OnPointerEnter(UiEvent e) => _over = true;
    protected override void OnPointerLeave(UiEvent e) => _over = false;

    protected override void DrawSelf(in UiCanvas canvas)
    {
        if (!_over) return;
        canvas.RoundRect(-4, -4, Width + 8, Height + 8, 12, UiColors.SunCore.WithAlpha(0.55f));
        canvas.RoundRect(-2, -2, Width + 4, Height + 4, 10, UiColors.Sun.WithAlpha(0.8f));
    }
}
