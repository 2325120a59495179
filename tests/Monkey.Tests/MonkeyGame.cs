/*
 * Plays one generated input script to its end inside the constructor and keeps counts of what
 * happened. Each frame steps the host, reads the game state and passes it to Tally, which compares
 * it with the values remembered from the frame before. Callers read the finished counts and then
 * dispose the object.
 */
using System.Numerics;
using Desktop;
using Engine.Audio;
using Engine.Core;
using FGUI;
using Game;
using Game.Report;
using Monkey;

namespace Monkey.Tests;

/// <summary>
/// A monkey script played in this process by the game's own script reader, the way the headless game plays it,
/// with what the run reached tallied every frame: battles started and ended, returns to the title, plants on the
/// lawn, questions answered, the handbook, the menu and the pause seen. Dispose tears the interface down.
/// </summary>
public sealed class MonkeyGame : IDisposable
{
    private readonly GameHost _host;
    private string _scene;
    private string _phase;
    private double _time;
    private int _cells;

    public MonkeyGame(int seed, bool touch, int frames)
    {
        var size = new Vector2(ScriptedInput.DesignWidth, ScriptedInput.DesignHeight);
        var script = InputScript.Parse(ScriptWriter.Write(seed, frames).Split('\n'), "monkey");
        _host = new GameHost(new ScriptedInput(script, () => size, touch), new HeadlessAudio(false), seed);
        // The screen has the same size as the scripted input's design area, so script positions
        // and screen positions agree.
        _host.Screen.Width = (int)size.X;
        _host.Screen.Height = (int)size.Y;
        _host.IsTouchPlatform = touch;
        _host.StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets");
        GameSetup.Register(_host);
        _host.LoadScene(GameSetup.DefaultScene);
        // A quit ends the run early, so fewer frames than asked may have been played.
        for (var i = 0; i < frames && !_host.QuitRequested; i++)
        {
            _host.Step(1f / 60f);
            Tally(GameStateReader.Read(_host));
        }
    }

    public int BattlesStarted { get; private set; }
    public int BattlesEnded { get; private set; }
    public int BackToTitle { get; private set; }
    public int Planted { get; private set; }
    public int Answers { get; private set; }
    public int PausedFrames { get; private set; }
    public bool HandbookSeen { get; private set; }
    public bool MenuSeen { get; private set; }
    public bool Quit => _host.QuitRequested;

    private void Tally(GameState state)
    {
        if (state.Phase == "running" && _phase == "preparing") BattlesStarted++;
        // Counts only a direct change from running to won or lost; a battle left through the menu
        // adds nothing.
        if (state.Phase is "won" or "lost" && _phase == "running") BattlesEnded++;
        if (state.Scene == GameSetup.DefaultScene && _scene == Game.Scenes.Level1Scene.Name) BackToTitle++;
        // Only a rise within the same scene counts: going from 3 to 5 cells adds 2, and a later
        // drop lowers the mark so that replanting counts again.
        if (state.Cells.Count > _cells && state.Scene == _scene) Planted += state.Cells.Count - _cells;
        // Exact equality is meant: a paused battle reports the very same time in two running
        // frames.
        if (state.Phase == "running" && _phase == "running" && state.Time == _time) PausedFrames++;
        // Holds the highest number of answered lines seen in one frame, not a sum over battles.
        Answers = Math.Max(Answers, state.Lines.Count(l => l.Answer != null));
        HandbookSeen |= FGUIConstant.handbookBoxComponent?.OnStage == true;
        MenuSeen |= FGUIConstant.gameMenuBoxComponent?.OnStage == true;
        (_scene, _phase, _time, _cells) = (state.Scene, state.Phase, state.Time, state.Cells.Count);
    }

    public override string ToString() =>
        $"{BattlesStarted} battles started, {BattlesEnded} ended, {BackToTitle} back to the title, {Planted} planted, " +
        $"{Answers} answers, {PausedFrames} paused frames, handbook {HandbookSeen}, menu {MenuSeen}";

    public void Dispose()
    {
        // The interface is reached through a static instance, so this host is made current before
        // it is torn down.
        _host.MakeCurrent();
        FGUIManager.Instance?.DestroyAllComponent();
    }
}
