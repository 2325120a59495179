using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Game.Autoplay;

namespace Desktop;

/// <summary>
/// Runs the scenes without a window: fixed 1/60 s frames, silent audio, scripted, idle or autoplayed input.
/// An autoplayed run stops when the battle ends and prints its outcome last.
/// </summary>
internal static class HeadlessApp
{
    /// <summary>Seconds of game time after which an autoplayed battle that has not ended stops as unfinished.</summary>
    private const float AutoplayTimeLimit = 3600f;

    public static int Run(DesktopOptions options, IReadOnlyList<ScriptEvent>? script)
    {
        var (host, player) = NewHost(options, script);
        var scene = GameLaunch.SceneName(options);
        Exception? failure = null;
        try
        {
            // Tables the game cannot use fail the first scene, whether or not it reads them.
            _ = cfg.ZarloUtils.Tables;
            host.LoadScene(scene);
            Play(host, options);
            if (options.Autoplay) Console.WriteLine(BattleOutcome.Line(host));
        }
        catch (Exception e)
        {
            failure = e;
            GameLaunch.LogFailure(host, scene, e);
        }
        var stateWritten = options.StateOut == null || StateFile.Write(options.StateOut, host, failure, player?.LevelUpsTried);
        return failure == null && stateWritten ? 0 : 1;
    }

    /// <summary>A host set up as <paramref name="options"/> ask, with the autoplayer when they ask for one.</summary>
    public static (GameHost Host, AutoPlayer? Player) NewHost(DesktopOptions options, IReadOnlyList<ScriptEvent>? script)
    {
        var size = new Vector2(ScriptedInput.DesignWidth, ScriptedInput.DesignHeight);
        IInputBackend input = script != null ? new ScriptedInput(script, () => size, options.Touch) : new HeadlessInput();
        var player = options.Autoplay ? new AutoPlayer() : null;
        if (player != null) input = new AutoInput(input, player);
        var host = new GameHost(input, new HeadlessAudio(), options.Seed);
        host.Screen.Width = (int)size.X;
        host.Screen.Height = (int)size.Y;
        GameLaunch.Configure(host, options);
        return (host, player);
    }

    /// <summary>Steps the loaded scene until the frames run out, the game quits or an autoplayed battle ends; returns the steps taken.</summary>
    public static int Play(GameHost host, DesktopOptions options)
    {
        var frame = 0;
        while (options.Frames is not int n || frame < n)
        {
            host.Step(1f / 60f);
            frame++;
            if (host.QuitRequested) break;
            if (options.Autoplay && (BattleOutcome.Read(host) != BattleResult.Running || host.Clock.TimeSinceStart >= AutoplayTimeLimit))
                break;
        }
        return frame;
    }
}
