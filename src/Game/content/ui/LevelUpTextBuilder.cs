/*
 * Builds two hidden words that share one spot, each with its own transition. No opening transition
 * is set, so neither word shows until "success" or "fail" is played by name.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"LevelUpText": the level-up outcome over a card or plant; "success" and "fail" each float their word up and away.</summary>
public static class LevelUpTextBuilder
{
    public const string Name = "LevelUpText";
    private const float W = 200;

    public static UiComponent Build(UiPackage p)
    {
        var box = new UiComponent { Touchable = false }.Place(0, 0, 0, 0);
        var success = Word(box, "successText", "升级成功！", UiColors.Sun);
        var fail = Word(box, "failText", "升级失败…", new Color(0.72f, 0.72f, 0.78f));
        // Motion.FlyUp reads the word's position now, so Word must have placed it already; success
        // climbs from -40 to -86, failure only to -66.
        Motion.FlyUp(box.AddTransition(new UiTransition("success")), success, 1.1f, 46);
        Motion.FlyUp(box.AddTransition(new UiTransition("fail")), fail, 1.1f, 26);
        return box;
    }

    private static StrokedText Word(UiComponent box, string name, string text, Color color)
    {
        var t = UiStyle.Stroked(box, name, text, 0, 0, 24, color, 2f);
        t.AutoSize = false;
        t.Align = UiAlign.Center;
        // The box has no size, so half the width to the left centres the word on its origin; the
        // middle pivot makes it grow from its centre.
        t.Place(-W / 2, -40, W, 34);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.Alpha = 0;
        return t;
    }
}
