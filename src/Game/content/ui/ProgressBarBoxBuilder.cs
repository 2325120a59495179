using System.Numerics;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "ProgressBarBox" at the bottom right: the wave bar "n20" (its bar "n0" fills from right to left, so its x is
/// the right end; flags go in at child position 2; marker "n4"), the boss bar "n19" (bar "n0") and the caption
/// "n10". "t0" brings it up from below, "t1" swaps to the boss bar, "t2" back to the wave bar.
/// </summary>
public static class ProgressBarBoxBuilder
{
    public const string Name = "ProgressBarBox";
    private const float W = 300, H = 62, BarW = 250, BarH = 20;

    public static UiComponent Build(UiPackage p)
    {
        var box = new UiComponent { Touchable = false }.Place(UiStyle.ScreenWidth - W - 8, UiStyle.ScreenHeight - H - 6, W, H);
        UiStyle.Graph(box, "back", 0, 14, W, H - 14, 14, UiColors.Wood.WithAlpha(0.9f), 2.5f);
        var caption = UiStyle.Stroked(box, "n10", "", 12, 0, 15, UiColors.SunCore, 1.4f);
        caption.AutoSize = true;

        var wave = box.AddChild(WaveBar(p));
        var boss = box.AddChild(BossBar(p));
        boss.Alpha = 0;

        Motion.SlideChildren(box.AddTransition(new UiTransition("t0")), box, new Vector2(0, 90), 0.55f, 0.05f);
        var toBoss = box.AddTransition(new UiTransition("t1"));
        toBoss.Add(wave, UiTransitionProperty.Alpha, 0f, 0.3f, 1f, 0f);
        toBoss.Add(boss, UiTransitionProperty.Alpha, 0.2f, 0.3f, 0f, 1f);
        toBoss.Add(boss, UiTransitionProperty.Scale, 0.2f, 0.45f, 1.25f, 1f, UiEase.BackOut);
        var toWave = box.AddTransition(new UiTransition("t2"));
        toWave.Add(boss, UiTransitionProperty.Alpha, 0f, 0.3f, 1f, 0f);
        toWave.Add(wave, UiTransitionProperty.Alpha, 0.2f, 0.3f, 0f, 1f);
        toWave.Add(wave, UiTransitionProperty.Scale, 0.2f, 0.45f, 1.15f, 1f, UiEase.BackOut);
        return box;
    }

    private static UiComponent WaveBar(UiPackage p)
    {
        var wave = new UiComponent { Name = "n20", Pivot = new Vector2(0.5f, 0.5f) }.Place(16, 10, 270, 48);
        var bar = wave.Add("n0", new ArtProgressBar(p.GetSprite("ProgressBarBg"), p.GetSprite("ProgressBarFill")));
        bar.Place(10 + BarW, 18, BarW, BarH);
        bar.ScaleX = -1;
        bar.Min = 0;
        bar.Max = 1;
        var label = UiStyle.Stroked(wave, "label", "关卡进度", 0, 18, 14, UiColors.White, 1.3f);
        label.AutoSize = false;
        label.Align = UiAlign.Center;
        label.Place(10, 19, BarW, BarH);
        wave.Add("n4", new UiImage { Sprite = p.GetSprite("ButtonRound"), Touchable = false, Visible = false })
            .Place(10 + BarW - 12, 14, 26, 26);
        return wave;
    }

    private static UiComponent BossBar(UiPackage p)
    {
        var boss = new UiComponent { Name = "n19", Pivot = new Vector2(0.5f, 0.5f) }.Place(16, 10, 270, 48);
        var bar = boss.Add("n0", new ArtProgressBar(p.GetSprite("ProgressBarBg"), p.GetSprite("BossBarFill")));
        bar.Place(10, 18, BarW, BarH);
        bar.Min = 0;
        bar.Max = 100;
        bar.Value = 100;
        var label = UiStyle.Stroked(boss, "label", "首领血量", 0, 0, 14, UiColors.White, 1.3f);
        label.AutoSize = false;
        label.Align = UiAlign.Center;
        label.Place(10, 19, BarW, BarH);
        return boss;
    }
}
