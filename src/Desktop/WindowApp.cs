using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Game;
using Game.Autoplay;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The windowed loop. Interactive play steps by the measured frame time (capped at 0.1 s so a stall never
/// teleports anything); runs with --frames, --input, --autoplay or --speed step a fixed 1/60 s so they repeat exactly.
/// </summary>
internal static class WindowApp
{
    public const int StartWidth = 1072;
    public const int StartHeight = 603;

    public static int Run(DesktopOptions options, IReadOnlyList<ScriptEvent> script)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // raylib cannot fail gracefully without a display: say so before it tries.
            Log.Line("no display to open a window on (DISPLAY is not set); use --headless, or run under xvfb-run");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No MSAA: the view is drawn into a render texture, and the painted sprites carry their own soft edges.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(StartWidth, StartHeight, GameInfo.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Line("cannot open a window (no display?); --headless runs without one");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);

        var audio = OpenAudio();
        var fonts = new FontSet(GameLaunch.AssetsRoot);
        var renderer = new DrawListRenderer(fonts);
        var target = new ViewTarget();
        var view = ViewRect.Fit(StartWidth, StartHeight);
        IInputBackend input = script != null
            ? new ScriptedInput(script, () => new Vector2(view.Width, view.Height), options.Touch)
            : new RaylibInput(() => view, options.Touch);
        if (options.Autoplay) input = new AutoInput(input, new AutoPlayer());
        var host = new GameHost(input, audio, options.Seed) { TextMeasurer = fonts };
        GameLaunch.Configure(host, options);
        var frame = new DesktopFrame(host, renderer, target);
        var scene = GameLaunch.SceneName(options);
        var fixedStep = options.Frames != null || script != null || options.Autoplay || options.Speed > 1;

        Exception failure = null;
        var exitCode = 0;
        try { host.LoadScene(scene); }
        catch (Exception e) { failure = e; GameLaunch.LogFailure(host, scene, e); }

        var fps = 0;
        for (var count = 0; !Raylib.WindowShouldClose();)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            if (host.TargetFrameRate != fps) Raylib.SetTargetFPS(fps = host.TargetFrameRate);
            view = ViewRect.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            if (failure == null)
            {
                try
                {
                    var measured = Raylib.GetFrameTime();
                    // With --speed N the first N - 1 steps are not drawn.
                    for (var extra = 1; extra < options.Speed && !host.QuitRequested; extra++) host.Step(1f / 60f);
                    frame.Run(fixedStep || measured <= 0 ? 1f / 60f : Math.Min(measured, 0.1f), view);
                }
                catch (Exception e)
                {
                    failure = e;
                    GameLaunch.LogFailure(host, scene, e);
                }
            }

            Raylib.BeginDrawing();
            if (failure != null) ErrorScreen.Draw(fonts, host.Scene?.Name ?? scene, failure);
            else target.Present(view);
            Raylib.EndDrawing();

            // A batch run has no one to close the window: it ends at its last frame or its first error
            // (with the error screen as its screenshot).
            if (host.QuitRequested) break;
            if (options.Frames is int n && (++count >= n || failure != null))
            {
                if (options.ScreenshotPath != null && !(failure != null ? SaveWindowPng(options.ScreenshotPath) : target.SavePng(options.ScreenshotPath)))
                {
                    Log.Line($"{options.ScreenshotPath}: the screenshot cannot be written");
                    exitCode = 1;
                }
                break;
            }
        }

        if (options.Autoplay) Console.WriteLine(BattleOutcome.Line(host));
        renderer.Dispose();
        target.Dispose();
        fonts.Dispose();
        if (audio is RaylibAudio raylibAudio)
        {
            raylibAudio.Dispose();
            Raylib.CloseAudioDevice();
        }
        Raylib.CloseWindow();
        return failure != null ? 1 : exitCode;
    }

    /// <summary>The window as last drawn (the error screen is drawn straight to the window).</summary>
    private static bool SaveWindowPng(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try { return Raylib.ExportImage(image, path); }
        finally { Raylib.UnloadImage(image); }
    }

    private static IAudioBackend OpenAudio()
    {
        if (!AudioDeviceProbe.MayHaveDevice())
        {
            Log.Line("no audio device; running silently");
            return new HeadlessAudio();
        }
        // raylib warns loudly when the device fails; our own line says it once.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Line("no audio device; running silently");
            return new HeadlessAudio();
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamVoice.BufferFrames);
        return new RaylibAudio();
    }
}
