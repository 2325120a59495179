using System.Numerics;
using Bench.Heavy;
using Desktop;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Bench;

/// <summary>
/// The crowded engine scene, the late-wave battle and the boss fight drawn in a real window, each frame for frame
/// beside a bare raylib loop drawing the same sprites (textures, source and screen rectangles); Chinese text;
/// start-up. Needs a display: run it under xvfb-run.
/// </summary>
public sealed class DesktopBenchmarks : IBenchmark
{
    public string Name => "Desktop";

    public void Run(BenchReport report)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("  skipped: no display (run it under xvfb-run -a)");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowApp.StartWidth, WindowApp.StartHeight, "bench");
        Raylib.SetTargetFPS(0);
        try
        {
            Measure(report);
            MeasureText(report);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        MeasureStartUp(report);
    }

    /// <summary>A 100-character Chinese line: its first draw builds its glyphs, later draws reuse them.</summary>
    private static void MeasureText(BenchReport report)
    {
        const string line = "僵尸沿着草坪一行一行地走来，阳光从天上落下，铃兰和辣椒排好了阵型。邻居在篱笆边絮絮叨叨，说他的花园比你的大，还说今天的风有点咸。快把卡片拖到草地上，守住房子，别让它们闯进厨房偷吃晚饭！等到月亮升起，再一起喝茶。";
        using var fonts = new FontSet(GameLaunch.AssetsRoot);
        using var renderer = new DrawListRenderer(fonts);
        using var target = new ViewTarget();
        target.Ensure(WindowApp.StartWidth, WindowApp.StartHeight);
        var list = new DrawList();
        list.AddText(line[..100], 20, 40, 24, Engine.Rendering.Color.Black);

        void Draw()
        {
            Raylib.BeginTextureMode(target.Target);
            renderer.Draw(list, WindowApp.StartHeight);
            Raylib.EndTextureMode();
        }

        var first = BenchReport.MedianMs(1, Draw);
        report.Figure("first draw of a 100-character Chinese line", first, "ms", 5);

        // Later draws as a frame makes them: many text lines within one pass (no clear between them), drawn the
        // way the renderer draws a text command.
        const int perPass = 100;
        var text = line[..100];
        var pass = BenchReport.MedianMs(21, () =>
        {
            Raylib.BeginTextureMode(target.Target);
            for (var i = 0; i < perPass; i++)
                fonts.Draw(text, new Vector2(20, 40), 24, false, Color.Black);
            Raylib.EndTextureMode();
        });
        report.Figure("later draws of it", pass / perPass, "ms", 0.1);
    }

    /// <summary>
    /// The real executable from process start to its first drawn battle frame (all art painted, tables loaded),
    /// timed from outside as the whole run of one frame, so it also counts the runtime's own start and exit.
    /// </summary>
    private static void MeasureStartUp(BenchReport report)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "LawnDefence.dll");
        var runs = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            var info = new System.Diagnostics.ProcessStartInfo("dotnet", $"\"{exe}\" --scene Level1 --frames 1")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var clock = System.Diagnostics.Stopwatch.StartNew();
            using var process = System.Diagnostics.Process.Start(info)!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            runs.Add(clock.Elapsed.TotalMilliseconds);
            if (process.ExitCode != 0)
            {
                Console.WriteLine($"  start-up run failed with exit code {process.ExitCode}");
                return;
            }
        }
        report.Figure("start-up to the first battle frame (whole process)", Median(runs), "ms", 2000);
    }

    private static void Measure(BenchReport report)
    {
        using var fonts = new FontSet(GameLaunch.AssetsRoot);
        using var renderer = new DrawListRenderer(fonts);

        var heavy = new GameHost(new HeadlessInput(), new HeadlessAudio()) { TextMeasurer = fonts };
        HeavyScene.Build(heavy.NewEmptyScene("Heavy"));
        AgainstBareLoop(report, "crowded engine scene", renderer, heavy, () => { }, 1.5);

        void Battle(string label, LateWave.LateWaveScene battle, double limit)
        {
            if (battle == null)
            {
                Console.WriteLine($"  the {label} did not start; no figure");
                return;
            }
            battle.Host.TextMeasurer = fonts;
            AgainstBareLoop(report, label, renderer, battle.Host, () => battle.BeforeFrame(), limit);
            battle.TearDown();
        }

        Battle("late-wave battle", LateWave.LateWaveScene.Build(1f / 60f), 1.2);
        Battle("boss fight", BossFight.BossFightScene.Build(1f / 60f), 1.3);
    }

    /// <summary>
    /// Frames of <paramref name="host"/> drawn in the window, against a bare raylib loop drawing the same sprites,
    /// alternated so a busy machine slows both alike; the game frame may take <paramref name="limit"/> times the bare one.
    /// </summary>
    private static void AgainstBareLoop(BenchReport report, string label, DrawListRenderer renderer, GameHost host, Action beforeFrame,
        double limit)
    {
        var view = ViewRect.Fit(WindowApp.StartWidth, WindowApp.StartHeight);
        using var target = new ViewTarget();
        var frame = new DesktopFrame(host, renderer, target);

        // As the window's loop runs it: the frame built last is drawn, the next one is made while the driver
        // rasterises it, then it is shown.
        beforeFrame();
        frame.Advance(1f / 60f, view);
        void GameFrame()
        {
            frame.Draw();
            beforeFrame();
            frame.Advance(1f / 60f, view);
            Present(target, view);
        }

        for (var i = 0; i < 300; i++) GameFrame();
        var quads = Sprites(frame.DrawList);

        // The bare loop draws the same sprites: the same atlas textures and source rectangles, one raylib call each,
        // into a render texture shown the plain raylib way, as one filtered, blended textured quad.
        using var textures = new TextureCache();
        var bareTarget = Raylib.LoadRenderTexture(view.Width, view.Height);
        Raylib.SetTextureFilter(bareTarget.Texture, TextureFilter.Bilinear);
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

        void BareFrame()
        {
            Raylib.BeginTextureMode(bareTarget);
            Raylib.ClearBackground(Color.DarkGreen);
            foreach (var (rect, texture, source) in quads)
                Raylib.DrawTexturePro(texture == null ? white : textures.Get(texture), source, rect, Vector2.Zero, 0f, Color.White);
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexturePro(bareTarget.Texture, new Rectangle(0, 0, view.Width, -view.Height),
                new Rectangle(view.X, view.Y, view.Width, view.Height), Vector2.Zero, 0f, Color.White);
            Raylib.EndDrawing();
        }

        for (var i = 0; i < 300; i++) BareFrame();
        // Short rounds, each game round paired with a bare one taken next to it (in turns which goes first), so a
        // load that comes and goes weighs on both halves of a pair alike; the figure is the pairs' median ratio.
        var game = new List<double>();
        var bare = new List<double>();
        var ratios = new List<double>();
        for (var round = 0; round < 24; round++)
        {
            var bareFirst = round % 2 == 1;
            var b = bareFirst ? BenchReport.MedianMs(15, BareFrame) : 0;
            var g = BenchReport.MedianMs(15, GameFrame);
            if (!bareFirst) b = BenchReport.MedianMs(15, BareFrame);
            game.Add(g);
            bare.Add(b);
            ratios.Add(g / b);
        }
        Raylib.UnloadRenderTexture(bareTarget);

        var gameMs = Median(game);
        var bareMs = Median(bare);
        var list = new DrawList();
        var stepMs = BenchReport.MedianMs(61, () =>
        {
            beforeFrame();
            host.Step(1f / 60f);
            host.BuildFrame(list);
        });
        report.Info($"{label}: quads per frame", quads.Count, "");
        report.Info($"{label}: of which stepping and building the draw list", stepMs, "ms");
        var (textureChanges, shadingChanges) = Changes(list);
        report.Info($"{label}: texture changes between quads", textureChanges, "");
        report.Info($"{label}: plain/shaded changes between quads", shadingChanges, "");
        report.Info($"{label}: game frame (step, draw list, draw, present)", gameMs, "ms");
        report.Info($"{label}: bare raylib loop, same sprites", bareMs, "ms");
        report.Figure($"{label}: game frame against the bare loop", Median(ratios), "x", limit);
    }

    private static void Present(ViewTarget target, ViewRect view)
    {
        Raylib.BeginDrawing();
        target.Present(view);
        Raylib.EndDrawing();
    }

    /// <summary>The screen rectangle, texture and source rectangle of each of the list's quads.</summary>
    private static List<(Rectangle Rect, Engine.Rendering.Texture Texture, Rectangle Source)> Sprites(DrawList list)
    {
        var rects = new List<(Rectangle, Engine.Rendering.Texture, Rectangle)>();
        foreach (var c in list.Commands)
        {
            if (c.Kind != DrawKind.Quad) continue;
            var minX = MathF.Min(MathF.Min(c.P0.X, c.P1.X), MathF.Min(c.P2.X, c.P3.X));
            var minY = MathF.Min(MathF.Min(c.P0.Y, c.P1.Y), MathF.Min(c.P2.Y, c.P3.Y));
            var maxX = MathF.Max(MathF.Max(c.P0.X, c.P1.X), MathF.Max(c.P2.X, c.P3.X));
            var maxY = MathF.Max(MathF.Max(c.P0.Y, c.P1.Y), MathF.Max(c.P2.Y, c.P3.Y));
            var src = c.Texture == null ? new Rectangle(0, 0, 1, 1) : new Rectangle(c.Source.X, c.Source.Y, c.Source.Width, c.Source.Height);
            rects.Add((new Rectangle(minX, minY, maxX - minX, maxY - minY), c.Texture, src));
        }
        return rects;
    }

    /// <summary>How often consecutive quads change texture, and change between plain and shaded drawing.</summary>
    private static (int Textures, int Shading) Changes(DrawList list)
    {
        Engine.Rendering.Texture texture = null;
        bool? plain = null;
        var (textures, shading) = (0, 0);
        foreach (var c in list.Commands)
        {
            if (c.Kind != DrawKind.Quad) continue;
            if (!ReferenceEquals(c.Texture, texture)) textures++;
            if (plain != null && plain != c.PlainShading) shading++;
            texture = c.Texture;
            plain = c.PlainShading;
        }
        return (textures, shading);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
