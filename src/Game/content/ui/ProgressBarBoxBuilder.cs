using System.Numerics;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "ProgressBarBox" at the bottom right, below the lawn: an opaque board with the title "n10" and, under it, the
/// shown bar's name at the left; the wave bar "n20" (its bar "n0" fills from right to left, so its x is the right
/// end; flags go in at child position 2; zombie-head marker "n4") and the boss bar "n19" (bar "n0") at the right.
/// "t0" brings it up from below, "t1" swaps to the boss bar, "t2" back to the wave bar.
/// </summary>
public static class ProgressBarBoxBuilder
{
    public const string Name = "ProgressBarBox";
    private const float W = 352, H = 54, BarW = 250, BarH = 20;
    // Each bar's part of the board, and its name left of it under the title.
    private const float PartX = 84, BarY = 20, NameX = 12 - PartX, NameY = 29, NameW = 68;

    public static UiComponent Build(UiPackage p)
    {
        var box = new UiComponent { Touchable = false }.Place(UiStyle.ScreenWidth - W - 8, UiStyle.ScreenHeight - H - 5, W, H);
        UiStyle.Graph(box, "shadow", 3, 4, W, H, 14, UiColors.Outline.WithAlpha(0.35f));
        UiStyle.Graph(box, "back", 0, 0, W, H, 14, UiColors.Wood, 2.5f);
        var title = UiStyle.Stroked(box, "n10", "", 12, 6, 15, UiColors.SunCore, 1.4f);
        title.AutoSize = false;
        title.Place(12, 6, NameW, 20);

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
        var wave = Part("n20");
        var bar = wave.Add("n0", new ArtProgressBar(p.GetSprite("ProgressBarBg"), p.GetSprite("ProgressBarFill")));
        bar.Place(4 + BarW, BarY, BarW, BarH);
        bar.ScaleX = -1;
        bar.Min = 0;
        bar.Max = 1;
        BarName(wave, "关卡进度");
        wave.Add("n4", new UiImage { Sprite = p.GetSprite(Art.WaveHeadArt.Item), Touchable = false, Visible = false })
            .Place(4 + BarW - 14, BarY - 5, 30, 30);
        return wave;
    }

    private static UiComponent BossBar(UiPackage p)
    {
        var boss = Part("n19");
        var bar = boss.Add("n0", new ArtProgressBar(p.GetSprite("ProgressBarBg"), p.GetSprite("BossBarFill")));
        bar.Place(4, BarY, BarW, BarH);
        bar.Min = 0;
        bar.Max = 100;
        bar.Value = 100;
        BarName(boss, "首领血量");
        return boss;
    }

    private static UiComponent Part(string name) =>
        new UiComponent { Name = name, Pivot = new Vector2(0.5f, 0.5f) }.Place(PartX, 0, W - PartX - 8, H);

    private static void BarName(UiComponent part, string text)
    {
        var label = UiStyle.Stroked(part, "label", text, NameX, NameY, 13, UiColors.White, 1.3f);
        label.AutoSize = false;
        label.Place(NameX, NameY, NameW, 18);
    }
}
