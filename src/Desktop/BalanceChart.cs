/*
 * Draws the rows of a balance table as a PNG. Save makes the surface, lets Paint fill it and
 * writes the encoded image. Paint draws the legend, then the percentage grid, then a group of bars
 * per difficulty, so that bands and bars lie over the grid lines. Grid, bands and bars get their
 * heights from Y, which keeps them comparable. A row's difficulty and wave type are used as
 * indexes into the arrays of names, colours and targets, so the order of those arrays matters.
 */
using System.Globalization;
using Game.Content.Art;
using SkiaSharp;

namespace Desktop;

/// <summary>
/// The balance table as a bar chart: the win rate of every difficulty and wave type, each difficulty over its
/// target band, painted with the game's ink and font.
/// </summary>
internal static class BalanceChart
{
    private const int Width = 1200;
    private const int Height = 660;
    /// <summary>
    /// The edges of the plot area. Bottom is the larger number because y grows downwards; the 410
    /// pixels between them make one percent 4.1 pixels high.
    /// </summary>
    private const float Left = 100, Right = 1160, Top = 150, Bottom = 560;

    private static readonly string[] Difficulties = { "简单", "普通", "困难", "噩梦" };
    private static readonly string[] WaveTypes = { "6波", "3波", "直接BOSS" };
    private static readonly SKColor[] WaveColors = { Palette.Leaf, Palette.Sun, Palette.Blue };

    /// <summary>The win rates each difficulty is tuned to, over all its wave types.</summary>
    public static readonly (double Low, double High)[] Targets = { (0.95, 1), (0.80, 0.95), (0.40, 0.75), (0.05, 0.40) };

    public static void Save(string path, IReadOnlyList<BalanceRow> rows, int seeds)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Paint(surface.Canvas, rows, seeds);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces a file that is already there. An error in opening it goes up to
        // BalanceRun.Write, which logs it.
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    private static void Paint(SKCanvas canvas, IReadOnlyList<BalanceRow> rows, int seeds)
    {
        var ink = new Ink(canvas, 2.5f);
        canvas.Clear(Palette.Parchment);
        using var typeface = Typeface();
        using var title = new SKFont(typeface, 30);
        using var label = new SKFont(typeface, 20);
        using var small = new SKFont(typeface, 16);
        Text(canvas, $"胜率：每个难度与波次各 {seeds} 局（自动对战）", Left, 50, title, SKTextAlign.Left);
        for (var i = 0; i < WaveTypes.Length; i++)
        {
            var x = Left + i * 170;
            using (var key = Paths.RoundRect(x, 72, 22, 22, 4)) ink.Shape(key, WaveColors[i]);
            Text(canvas, WaveTypes[i], x + 30, 91, label, SKTextAlign.Left);
        }
        using (var band = Paths.RoundRect(Left + 540, 72, 22, 22, 4)) ink.Flat(band, Band);
        Text(canvas, "目标胜率", Left + 570, 91, label, SKTextAlign.Left);

        for (var p = 0; p <= 100; p += 20)
        {
            var y = Y(p / 100.0);
            ink.Line(Left, y, Right, y, Palette.ParchmentDark, p == 0 ? 3 : 1.5f);
            Text(canvas, $"{p}%", Left - 12, y + 6, small, SKTextAlign.Right);
        }

        var groupWidth = (Right - Left) / Difficulties.Length;
        for (var d = 0; d < Difficulties.Length; d++)
        {
            var x0 = Left + d * groupWidth;
            var (low, high) = Targets[d];
            // The higher rate has the smaller y, so the band starts at Y(high): for 0.80 to 0.95
            // it begins at 170.5 and is 61.5 high.
            using (var band = Paths.RoundRect(x0 + 14, Y(high), groupWidth - 28, Y(low) - Y(high), 6)) ink.Flat(band, Band);
            // A group is 265 wide. Leaving 35 free on both sides gives 195, so each of the three
            // bars has a slot of 65 and is drawn 53 wide.
            var barWidth = (groupWidth - 70) / WaveTypes.Length;
            for (var w = 0; w < WaveTypes.Length; w++)
            {
                // A combination without a row leaves its slot empty, without a label.
                if (rows.FirstOrDefault(r => r.Difficulty == d && r.WaveType == w) is not { } row) continue;
                var x = x0 + 35 + w * barWidth;
                var top = Y(row.WinRate);
                // At a rate of 0 top equals Bottom and there is nothing to draw; the label below
                // still shows 0%.
                if (Bottom - top >= 1)
                    using (var bar = Paths.RoundRect(x + 6, top, barWidth - 12, Bottom - top, 5)) ink.Shape(bar, WaveColors[w]);
                Text(canvas, Percent(row.WinRate), x + barWidth / 2, top - 10, label, SKTextAlign.Center);
            }
            // The row without a wave type is the difficulty's total. The loop above cannot pick it
            // up, since null equals no w.
            var all = rows.FirstOrDefault(r => r.Difficulty == d && r.WaveType == null);
            Text(canvas, Difficulties[d], x0 + groupWidth / 2, Bottom + 34, title, SKTextAlign.Center);
            if (all != null)
                Text(canvas, $"合计 {Percent(all.WinRate)}（{all.Wins}/{all.Battles}）", x0 + groupWidth / 2, Bottom + 64, label, SKTextAlign.Center);
        }
    }

    /// <summary>
    /// An alpha of 0x40 is about a quarter opaque, so the grid lines stay visible through the band.
    /// </summary>
    private static readonly SKColor Band = Palette.Teal.WithAlpha(0x40);

    /// <summary>
    /// Rate 0 falls on Bottom and rate 1 on Top: 0.5 gives 560 - 205 = 355.
    /// </summary>
    private static float Y(double rate) => (float)(Bottom - rate * (Bottom - Top));

    private static string Percent(double rate) => (100 * rate).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// A missing file and an unreadable one both end as null, and the chart is then still drawn,
    /// with the default typeface.
    /// </summary>
    private static SKTypeface Typeface()
    {
        var path = Path.Combine(GameLaunch.AssetsRoot, "fonts", "cjk-regular.otf");
        var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (face != null) return face;
        Log.Line($"{path}: the font cannot be read; the chart's Chinese labels will not show");
        return SKTypeface.Default;
    }

    /// <summary>
    /// Here y is the baseline of the text, which is why the grid labels are set 6 pixels below
    /// their lines to look centred.
    /// </summary>
    private static void Text(SKCanvas canvas, string text, float x, float y, SKFont font, SKTextAlign align)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Outline };
        canvas.DrawText(text, x, y, align, font, paint);
    }
}
