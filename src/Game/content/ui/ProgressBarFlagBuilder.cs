using System.Numerics;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"ProgressBarFlag": a big-wave flag on the wave bar; it waits furled low and "t0" runs it up its pole.</summary>
public static class ProgressBarFlagBuilder
{
    public const string Name = "ProgressBarFlag";

    public static UiComponent Build(UiPackage p)
    {
        var flag = new UiComponent { Touchable = false }.Place(0, 0, 22, 30);
        var cloth = UiStyle.Picture(p, flag, "flag", "ProgressFlag", 0, 0, 22, 30);
        cloth.Pivot = new Vector2(0.2f, 1f);
        var t0 = flag.AddTransition(new UiTransition("t0"));
        t0.Add(cloth, UiTransitionProperty.Position, 0f, 0.5f, new Vector2(0, 12), Vector2.Zero, UiEase.BackOut);
        t0.Add(cloth, UiTransitionProperty.Scale, 0f, 0.5f, new Vector2(1f, 0.6f), Vector2.One, UiEase.BackOut);
        // Furled until raised.
        cloth.Position = new Vector2(0, 12);
        cloth.SetScale(1f, 0.6f);
        return flag;
    }
}
