using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "TextBox": the screen-wide banners. "startReady" calls ready, set, plant over a dark band; "bigWave" sweeps a red band with its
/// warning across the lawn; "lastWave" slams the final-wave words down. Every banner rests invisible.
/// </summary>
public static class TextBoxBuilder
{
    public const string Name = "TextBox";
    private const float W = UiStyle.ScreenWidth, H = UiStyle.ScreenHeight;

    public static UiComponent Build(UiPackage p)
    {
        var box = new UiComponent { Touchable = false }.Place(0, 0, W, H);

        // The cue's words stand on a dark band: bright letters alone are lost on the bright lawn.
        var cueBand = UiStyle.Graph(box, "cueBand", 0, H / 2 - 60, W, 120, 0, UiColors.Outline.WithAlpha(0.55f));
        cueBand.Alpha = 0;
        var ready = Banner(box, "ready", "准备……", 60, UiColors.Sun);
        var set = Banner(box, "set", "预备……", 66, UiColors.Sun);
        var plant = Banner(box, "plant", "种植！", 80, UiColors.Red);
        var start = box.AddTransition(new UiTransition("startReady"));
        start.Add(cueBand, UiTransitionProperty.Alpha, 0f, 0.15f, 0f, 1f, UiEase.QuadOut);
        start.Add(cueBand, UiTransitionProperty.Alpha, 2.6f, 0.3f, 1f, 0f, UiEase.QuadIn);
        Motion.Snap(start, cueBand, 2.9f);
        Motion.Flash(start, ready, 0f, 0.5f);
        Motion.Flash(start, set, 0.9f, 0.5f);
        Motion.Flash(start, plant, 1.8f, 0.7f, 1.4f);

        var band = UiStyle.Graph(box, "band", 0, H / 2 - 56, W, 112, 0, UiColors.RedDark.WithAlpha(0.75f));
        band.Alpha = 0;
        var warning = Banner(box, "bigWaveText", "一大波僵尸正在逼近！", 50, Color.White);
        var big = box.AddTransition(new UiTransition("bigWave"));
        Sweep(big, band, 0.35f, 1.6f);
        Sweep(big, warning, 0.45f, 1.4f);

        var last = Banner(box, "lastWaveText", "最后一波！", 80, UiColors.Red);
        var final = box.AddTransition(new UiTransition("lastWave"));
        Motion.Flash(final, last, 0f, 1.6f, 1.5f);
        final.Add(last, UiTransitionProperty.Position, 0.3f, 0.12f, last.Position + new Vector2(0, 8), last.Position, UiEase.QuadOut);
        return box;
    }

    // A line of big outlined words centred on the screen, resting invisible.
    private static StrokedText Banner(UiComponent box, string name, string text, float size, Color color)
    {
        var t = UiStyle.Stroked(box, name, text, 0, 0, size, color, size / 11f);
        t.AutoSize = false;
        t.Align = UiAlign.Center;
        t.Place(0, (H - size * 1.3f) / 2, W, size * 1.3f);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.Alpha = 0;
        return t;
    }

    // In from the right, a pause in the middle, out to the left; invisible again at the end.
    private static void Sweep(UiTransition t, UiObject target, float start, float hold)
    {
        var rest = target.Position;
        var right = rest + new Vector2(W, 0);
        var left = rest - new Vector2(W, 0);
        t.Add(target, UiTransitionProperty.Alpha, 0f, 0.05f, 0f, 1f, UiEase.Linear);
        t.Add(target, UiTransitionProperty.Position, 0f, start, right, rest, UiEase.QuadOut);
        t.Add(target, UiTransitionProperty.Position, start + hold, 0.35f, rest, left, UiEase.QuadIn);
        t.Add(target, UiTransitionProperty.Alpha, start + hold + 0.3f, 0.05f, 1f, 0f, UiEase.Linear);
        t.Add(target, UiTransitionProperty.Position, start + hold + 0.35f, 0f, left, rest, UiEase.Linear);
        Motion.Snap(t, target, start + hold + 0.35f);
    }
}
