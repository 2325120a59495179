using Game.Content.Art;
using Game.Content.Audio;

namespace Bench;

/// <summary>Start-up cost of the painted art, and what the synthesised sound costs when first played.</summary>
public sealed class ArtBenchmarks : IBenchmark
{
    public string Name => "Art";

    public void Run(BenchReport report)
    {
        // The first painting also loads Skia and compiles the painters: what a player waits for at start-up.
        report.Figure("first paint of all art (cold)", BenchReport.MedianMs(1, () => PaintAll(ArtDensity.Default)), "ms", 2000);
        report.Figure("paint all art at 64 px/unit", BenchReport.MedianMs(5, () => PaintAll(ArtDensity.Default)), "ms", 2000);
        var big = ArtDensity.ForWindow(1440, 5.6f);
        report.Figure("paint all art for a 2560x1440 window", BenchReport.MedianMs(3, () => PaintAll(big)), "ms", 2000);
        report.Figure("lay all art out, painting nothing", BenchReport.MedianMs(9, () => ArtBaker.Bake(ArtCatalog.Sheets, big, "Bench")), "ms", 5);
        report.Info("sprites painted", ArtCatalog.All.Count, "");

        report.Figure("synthesise every effect", BenchReport.MedianMs(3, () =>
        {
            foreach (var recipe in SoundCatalog.Effects.Values) _ = recipe().Samples;
        }), "ms", 500);
        foreach (var (name, composer) in SoundCatalog.Music)
            report.Figure($"compose music '{name}'", BenchReport.MedianMs(3, () => _ = composer().Samples), "ms", 1500);
        report.Figure("voice for a 30-character line", BenchReport.MedianMs(9, () =>
            _ = GarvoVoice.Speak("你好呀，我是草坪上的向导。今天的阳光真好，我们一起守住这座房子吧！").Samples), "ms", 50);
    }

    /// <summary>Every sprite painted as the window paints those it draws: in parallel, premultiplied, into buffers of their own.</summary>
    private static void PaintAll(ArtDensity density)
    {
        var pages = ArtBaker.Bake(ArtCatalog.Sheets, density, "Bench").Values.Select(s => s.Texture).Distinct();
        var regions = pages.SelectMany(page => page.Regions.Select((r, i) => (Page: page, Region: i, Bytes: r.Width * r.Height * 4))).ToArray();
        Parallel.ForEach(regions, d => d.Page.TryPaintPremultipliedInto(d.Region, new byte[d.Bytes]));
    }
}
