using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>What the window shows once a frame has failed: the scene, the error and how to leave.</summary>
internal static class ErrorScreen
{
    public static void Draw(string scene, Exception error)
    {
        var w = Raylib.GetScreenWidth();
        Raylib.ClearBackground(new Color(40, 24, 28, 255));
        var font = Raylib.GetFontDefault();
        var y = 40f;
        void Line(string text, float size, Color color)
        {
            Raylib.DrawTextEx(font, text, new Vector2(40, y), size, size / 10f, color);
            y += size * 1.4f;
        }
        Line($"The scene \"{scene}\" stopped with an error", 28, new Color(255, 200, 120, 255));
        var wrap = Math.Max(20, (w - 80) / 10);
        foreach (var part in Wrap($"{error.GetType().Name}: {error.Message}", wrap)) Line(part, 20, Color.RayWhite);
        y += 10;
        Line("Details are in the log. Close the window to exit.", 20, Color.LightGray);
    }

    private static IEnumerable<string> Wrap(string text, int width)
    {
        foreach (var line in text.Split('\n'))
            for (var i = 0; i < line.Length; i += width) yield return line.Substring(i, Math.Min(width, line.Length - i));
    }
}
