using System.Collections.Concurrent;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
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
    private readonly WindowSize _expected;
    private readonly Task _tablesLoading;
    private readonly Task<FontSet> _fontsMaking;
    private readonly Task _preparing;
    // The first frame's pages, each as soon as it is painted, for the window to upload while the rest are painted.
    private readonly BlockingCollection<Engine.Rendering.Texture> _paintedAhead = new();

    // Made by the preparation and by Open; Dispose releases whichever of them it got to.
    private IAudioBackend? _audio;
    private OpeningInput? _windowInput;
    private DrawListRenderer? _renderer;
    private ViewTarget? _target;
    private GameHost? _host;
    private DesktopFrame? _frame;
    private ViewRect _view;
    private bool _sceneLoaded;
    // A frame stepped and built ahead (while the window opened, or while the last was drawn) is yet to be drawn.
    private bool _steppedAhead;
    private Exception? _failure;

    /// <summary>
    /// Starts making, on workers, what needs no window: the game's tables, the fonts, the painting library, the sound
    /// device, the game's host, its first scene and its first frame, for a window of size <paramref name="expected"/>,
    /// with that frame's art painted. The window opens meanwhile.
    /// </summary>
    public WindowRun(DesktopOptions options, IReadOnlyList<ScriptEvent>? script, WindowSize expected)
    {
        _options = options;
        _script = script;
        _expected = expected;
        GameLaunch.SetUpLog(); // before the tables, which may write to it
        _tablesLoading = Task.Run(() => cfg.ZarloUtils.Tables);
        _fontsMaking = Task.Run(() => new FontSet(GameLaunch.AssetsRoot));
        // The painting library's first paint looks through the system's fonts, slowly: done aside, before the
        // first frame's art needs it.
        _ = Task.Run(() => new SkiaSharp.SKPaint().Dispose());
        _preparing = Task.Run(Prepare);
    }

    private void Prepare()
    {
        try { PrepareFirstFrame(); }
        finally { _paintedAhead.CompleteAdding(); }
    }

    private void PrepareFirstFrame()
    {
        var fonts = _fontsMaking.GetAwaiter().GetResult();
        _audio = OpenAudio();
        IInputBackend input = _script != null
            ? new ScriptedInput(_script, () => new Vector2(_view.Width, _view.Height), _options.Touch)
            : _windowInput = new OpeningInput(new RaylibInput(() => _view, _options.Touch), _options.Touch);
        if (_options.Autoplay) input = new AutoInput(input, new AutoPlayer());
        _host = new GameHost(input, _audio, _options.Seed) { TextMeasurer = fonts };
        GameLaunch.Configure(_host, _options);
        FitView(ViewRect.Fit(_expected.Width, _expected.Height));
        // raylib's own font, used when the font files are missing, measures only in an open window.
        if (!fonts.MeasuresWithoutWindow) return;
        LoadScene();
        // With --speed the first frame starts with steps not drawn: it is made in the loop.
        if (_failure != null || _options.Speed > 1) return;
        _frame = new DesktopFrame(_host);
        // The sprites the scene shows are painted while its first frame is stepped: they are most of what it draws.
        // The art is fitted to the scene's camera first, so the step repaints nothing under them.
        _frame.FitScene(_view);
        var shown = ShownSprites(_host);
        var painting = Task.Run(() => TextureCache.PaintAhead(shown, _paintedAhead.Add));
        try
        {
            _frame.Advance(FixedStep, _view);
            _steppedAhead = true;
            TextureCache.PaintAhead(_frame.DrawList.Commands, _paintedAhead.Add);
            painting.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            _failure = e;
            GameLaunch.LogFailure(_host, GameLaunch.SceneName(_options), e);
        }
        finally
        {
            // Before the painted pages are closed for adding.
            Task.WaitAny(painting);
        }
    }

    /// <summary>A quad of each sprite that a live renderer of the scene shows now.</summary>
    private static List<DrawCommand> ShownSprites(GameHost host)
    {
        var quads = new List<DrawCommand>();
        foreach (var r in host.Renderers.All)
            if (r.IsActiveAndEnabled && r.Sprite is { } sprite)
                quads.Add(new DrawCommand { Kind = DrawKind.Quad, Texture = sprite.Texture, Source = sprite.Rect });
        return quads;
    }

    private void FitView(ViewRect view)
    {
        _view = view;
        DesktopFrame.FitStart(_host!, view);
    }

    private void LoadScene()
    {
        var scene = GameLaunch.SceneName(_options);
        _sceneLoaded = true;
        try
        {
            // The scene loads while the tables are read (a scene that reads them waits for them); tables the game
            // cannot use fail the first scene, as they would when it read them.
            _host!.LoadScene(scene);
            _tablesLoading.GetAwaiter().GetResult();
        }
        catch (Exception e) { _failure = e; GameLaunch.LogFailure(_host!, scene, e); }
    }

    private FontSet? Fonts => _fontsMaking.IsCompletedSuccessfully ? _fontsMaking.Result : null;

    /// <summary>
    /// Once the window is open: loads what draws into it, then waits for the preparation. A window of another size
    /// than expected has the scene fitted to it at once, as after a resize.
    /// </summary>
    public void Open()
    {
        _renderer = new DrawListRenderer(_fontsMaking.GetAwaiter().GetResult());
        _target = new ViewTarget();
        var view = ViewRect.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _target.Ensure(view.Width, view.Height);
        foreach (var page in _paintedAhead.GetConsumingEnumerable()) _renderer.Textures.UploadAhead(page);
        _preparing.GetAwaiter().GetResult();
        var host = _host!;
        host.MakeCurrent();
        if (_windowInput != null) _windowInput.Open = true;
        var resized = (view.Width, view.Height) != (host.Screen.Width, host.Screen.Height);
        _view = view;
        // The first scene's art is painted for this window, not for the expected one.
        if (resized && _steppedAhead) _frame!.Relayout(view);
        else if (resized) FitView(view);
        if (!_sceneLoaded) LoadScene();
        _frame ??= new DesktopFrame(host);
        _frame.Attach(_renderer, _target);
    }

    /// <summary>Plays to the end of the run; the exit code.</summary>
    public int Loop()
    {
        if (_host == null || _frame == null || _target == null || Fonts is not { } fonts)
            throw new InvalidOperationException("the window run must be opened before it loops");
        var scene = GameLaunch.SceneName(_options);
        var fixedStep = _options.Frames != null || _script != null || _options.Autoplay || _options.Speed > 1;
        var failure = _failure;
        var exitCode = 0;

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
                    var delta = fixedStep || measured <= 0 ? FixedStep : Math.Min(measured, 0.1f);
                    if (!_steppedAhead) fullscreenKey |= Advance(delta);
                    _frame.Draw();
                    // The next frame is stepped and built while the driver rasterises this one; it sees the input
                    // polled when the last frame was shown. A batch run's last frame has no next one.
                    _steppedAhead = !(_options.Frames is int last && count + 1 >= last) && !_host.QuitRequested;
                    if (_steppedAhead) fullscreenKey |= Advance(delta);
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
            if (failure != null) ErrorScreen.Draw(fonts, _host.Scene?.Name ?? scene, failure);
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

    /// <summary>Steps the frame (after the steps --speed leaves undrawn) and builds it; whether F11 was pressed.</summary>
    private bool Advance(float delta)
    {
        var fullscreenKey = false;
        // With --speed N the first N - 1 steps are not drawn.
        for (var extra = 1; extra < _options.Speed && !_host!.QuitRequested; extra++)
        {
            _host.Step(FixedStep);
            fullscreenKey |= _host.Input.KeyPressed("F11");
        }
        _frame!.Advance(delta, _view);
        return fullscreenKey | _host!.Input.KeyPressed("F11");
    }

    public void Dispose()
    {
        Task.WaitAny(_preparing); // whatever it made is released below; a failure was Open's to report
        // Pages painted ahead that the window never took, when it failed to open.
        while (_paintedAhead.TryTake(out var page)) TextureCache.DropAhead(page);
        _paintedAhead.Dispose();
        _renderer?.Dispose();
        _target?.Dispose();
        Task.WaitAny(_fontsMaking);
        Fonts?.Dispose();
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
