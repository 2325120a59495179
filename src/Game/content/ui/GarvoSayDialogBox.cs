using System.Drawing;
using System.Numerics;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// The narrator's speech dialog. Whatever point it is placed at, it is drawn (and hit) shifted as little as needed
/// to keep the shown page's bubble on the screen and off the card tray of the chosen layout.
/// </summary>
public sealed class GarvoSayDialogBox : UiComponent
{
    public const float Margin = 6;

    private readonly RectangleF[] _bubbles;
    private UiController _pages;

    /// <param name="bubbles">The bubble of each page of "c1", in the dialog's own coordinates.</param>
    public GarvoSayDialogBox(params RectangleF[] bubbles) => _bubbles = bubbles;

    public override Matrix3x2 LocalMatrix
    {
        get
        {
            _pages ??= GetController("c1");
            var page = Math.Clamp(_pages?.SelectedIndex ?? 0, 0, _bubbles.Length - 1);
            var tray = TrayLayout.All[Math.Clamp(FGUI.GameConstant.cardSlotBoxStyle, 0, TrayLayout.All.Length - 1)].Size;
            var at = Keep(Position, _bubbles[page], new Vector2(UiStyle.ScreenWidth, UiStyle.ScreenHeight), tray);
            return base.LocalMatrix * Matrix3x2.CreateTranslation(at - Position);
        }
    }

    /// <summary>A line with answers keeps its text above them; one without is centred in the whole bubble.</summary>
    public void FitSpeech(bool withAnswers)
    {
        var height = withAnswers ? GarvoSayDialogBoxBuilder.TextH : GarvoSayDialogBoxBuilder.TextAloneH;
        foreach (var name in new[] { "n1", "n1_" })
            if (GetChild(name) is UiText text) text.SetSize(text.Width, height);
    }

    /// <summary>
    /// Where to put a dialog asked for at <paramref name="at"/> so that its <paramref name="bubble"/> lies inside the
    /// screen by <see cref="Margin"/> and clear of the tray at the screen's origin: the smallest shift that does it.
    /// </summary>
    public static Vector2 Keep(Vector2 at, RectangleF bubble, Vector2 screen, Vector2 tray)
    {
        var left = Math.Clamp(at.X + bubble.X, Margin, screen.X - Margin - bubble.Width);
        var top = Math.Clamp(at.Y + bubble.Y, Margin, screen.Y - Margin - bubble.Height);
        var clearX = tray.X + Margin;
        var clearY = tray.Y + Margin;
        if (left < clearX && top < clearY)
        {
            var down = clearY - top;
            var right = clearX - left;
            var downFits = clearY + bubble.Height <= screen.Y - Margin;
            var rightFits = clearX + bubble.Width <= screen.X - Margin;
            if (downFits && (!rightFits || down <= right)) top = clearY;
            else if (rightFits) left = clearX;
        }
        return new Vector2(left - bubble.X, top - bubble.Y);
    }
}
