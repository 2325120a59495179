using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Game.Autoplay;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// One run in an open window: <see cref="Open"/> loads the native resources, <see cref="Loop"/> plays until the
/// window closes, the game quits, or --frames are done, and <see cref="Dispose"/> releases whatever was loaded.
/// Interactive play steps by the measured frame time (capped at 0.1 s so a stall never teleports anything);
/// runs with --frames, --input, --autoplay or --speed step a fixed 1/60 s so they repeat exactly.
/// </summary>
internal sealed class WindowRun : IDisposable
{
    private const float FixedStep = 1f / 60f;

    private readonly DesktopOptions _options;
    private readonly IReadOnlyList<ScriptEvent>? _script;
    private readonly Task _preparing;

    // Made by the preparation and by Open; Dispose releases whichever of them it got to.
    private IAudioBackend? _audio;
    private FontSet? _fonts;
    private DrawListRenderer? _renderer;
    private ViewTarget? _target;
    private GameHost? _host;
    private DesktopFrame? _frame;
    private ViewRect _view;

    /// <summary>
    /// Starts making, on a worker, what needs no window: the fonts (and the painting library under them), the
    /// sound device and the game's host. The window opens meanwhile.
    /// </summary>
    public WindowRun(DesktopOptions options, IReadOnlyList<ScriptEvent>? script)
    {
        _options = options;
        _script = script;
        _preparing = Task.Run(Prepare);
    }

    private void Prepare()
    {
        _fonts = new FontSet(GameLaunch.AssetsRoot);
        _audio = OpenAudio();
        IInputBackend input = _script != null
            ? new ScriptedInput(_script, () => new Vector2(_view.Width, _view.Height), _options.Touch)
            : new RaylibInput(() => _view, _options.Touch);
        if (_options.Autoplay) input = new AutoInput(input, new AutoPlayer());
        _host = new GameHost(input, _audio, _options.Seed) { TextMeasurer = _fonts };
        GameLaunch.Configure(_host, _options);
    }

    /// <summary>Once the window is open: waits for the preparation, then loads what draws into the window.</summary>
    public void Open()
    {
        _preparing.GetAwaiter().GetResult();
        var host = _host!;
        host.MakeCurrent();
        _renderer = new DrawListRenderer(_fonts!);
        _target = new ViewTarget();
        _view = ViewRect.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        host.Screen.Width = _view.Width;
        host.Screen.Height = _view.Height;
        // The first scene's art is painted for this window, not for the design size.
        Game.Content.Art.ArtFit.ToScreen(host);
        _frame = new DesktopFrame(host, _renderer, _target);
    }

    /// <summary>Plays to the end of the run; the exit code.</summary>
    public int Loop()
    {
        if (_host == null || _frame == null || _target == null || _fonts == null)
            throw new InvalidOperationException("the window run must be opened before it loops");
        var scene = GameLaunch.SceneName(_options);
        var fixedStep = _options.Frames != null || _script != null || _options.Autoplay || _options.Speed > 1;
        Exception? failure = null;
        var exitCode = 0;
        try { _host.LoadScene(scene); }
        catch (Exception e) { failure = e; GameLaunch.LogFailure(_host, scene, e); }

        var fps = 0;
        for (var count = 0; !Raylib.WindowShouldClose();)
        {
            if (_host.TargetFrameRate != fps) Raylib.SetTargetFPS(fps = _host.TargetFrameRate);
            _view = ViewRect.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            var fullscreenKey = false;
            if (failure == null)
            {
                try
                {
                    var measured = Raylib.GetFrameTime();
                    // With --speed N the first N - 1 steps are not drawn.
                    for (var extra = 1; extra < _options.Speed && !_host.QuitRequested; extra++)
                    {
                        _host.Step(FixedStep);
                        fullscreenKey |= _host.Input.KeyPressed("F11");
                    }
                    _frame.Run(fixedStep || measured <= 0 ? FixedStep : Math.Min(measured, 0.1f), _view);
                    fullscreenKey |= _host.Input.KeyPressed("F11");
                }
                catch (Exception e)
                {
                    failure = e;
                    GameLaunch.LogFailure(_host, scene, e);
                }
            }
            else fullscreenKey = Raylib.IsKeyPressed(KeyboardKey.F11);
            if (fullscreenKey) Raylib.ToggleBorderlessWindowed();

            Raylib.BeginDrawing();
            if (failure != null) ErrorScreen.Draw(_fonts, _host.Scene?.Name ?? scene, failure);
            else _target.Present(_view);
            Raylib.EndDrawing();

            // A batch run has no one to close the window: it ends at its last frame or its first error
            // (with the error screen as its screenshot).
            if (_host.QuitRequested) break;
            if (_options.Frames is int n && (++count >= n || failure != null))
            {
                if (_options.ScreenshotPath != null && !(failure != null ? SaveWindowPng(_options.ScreenshotPath) : _target.SavePng(_options.ScreenshotPath, _view, Raylib.GetScreenWidth(), Raylib.GetScreenHeight())))
                {
                    Log.Line($"{_options.ScreenshotPath}: the screenshot cannot be written");
                    exitCode = 1;
                }
                break;
            }
        }

        if (_options.Autoplay && failure == null) Console.WriteLine(BattleOutcome.Line(_host));
        if (_options.StateOut != null && !StateFile.Write(_options.StateOut, _host, failure)) exitCode = 1;
        return failure != null ? 1 : exitCode;
    }

    public void Dispose()
    {
        Task.WaitAny(_preparing); // whatever it made is released below; a failure was Open's to report
        _renderer?.Dispose();
        _target?.Dispose();
        _fonts?.Dispose();
        if (_audio is RaylibAudio raylibAudio)
        {
            raylibAudio.Dispose();
            Raylib.CloseAudioDevice();
        }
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
        Raylib.SetTraceLogLevel(Program.RaylibLogLevel);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Line("no audio device; running silently");
            return new HeadlessAudio();
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamVoice.BufferFrames);
        return new RaylibAudio();
    }
}
