using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using FGUI;
using FGUI.Controller;
using Game.Scenes;
using Game.Tests.Battle;

namespace Game.Tests.MainMenu;

/// <summary>
/// The real "MainMenu" scene on a headless host, worked like a player works it: the pointer slides onto a button in
/// small steps and clicks it; keys are pressed one frame. The process-wide switches are put back on dispose.
/// </summary>
public sealed class TitleScreen : IDisposable
{
    /// <summary>Screen pixels the pointer moves per frame in a slide.</summary>
    public const float PointerStep = 9f;

    private readonly BattleLaunch _launch;

    /// <param name="trayStyle">the card tray layout, 0..2, when the title opens</param>
    public TitleScreen(int trayStyle = 0)
    {
        Headless = new HeadlessHost(seed: 7);
        _launch = new BattleLaunch(Host, trayStyle: trayStyle, scene: GameSetup.DefaultScene);
        Headless.Step();
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public FGUIMainMenuInitController Controller => FGUIMainMenuInitController.Instance;
    public UiComponent MainMenu => FGUIConstant.mainMenuBoxComponent;
    public UiComponent Settings => FGUIConstant.gameMenuBoxComponent;
    public UiComponent Handbook => FGUIConstant.handbookBoxComponent;
    public UiComponent SettingsButton => FGUIConstant.rightButtonBoxComponent.GetChild<UiComponent>("n0");

    public bool OnTitle => Host.Scene?.Name == MainMenuScene.Name;

    /// <summary>Slides the pointer onto the middle of <paramref name="target"/> in small steps and clicks there.</summary>
    public void ClickOn(UiObject target)
    {
        Assert.True(target.OnStage, $"'{target.Name}' is not on the screen to be clicked");
        SlideTo(target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2)));
        Headless.Click();
    }

    public void ClickOn(UiComponent box, string child) => ClickOn(box.GetChild(child) ?? throw new InvalidOperationException($"'{box.Name}' has no '{child}'"));

    public void SlideTo(Vector2 to)
    {
        var from = Headless.Input.PointerPosition;
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / PointerStep));
        for (var i = 1; i <= steps; i++)
        {
            Headless.PointerAtScreen(Vector2.Lerp(from, to, i / (float)steps));
            Headless.Step();
        }
    }

    public void PressKey(string key)
    {
        Headless.Input.PressKey(key);
        Headless.Step();
    }

    /// <summary>Lets an opening or closing box finish its animation.</summary>
    public void Settle() => Headless.Wait(0.6f);

    /// <summary>Presses start and waits for the battle's first frame.</summary>
    public void StartBattle()
    {
        ClickOn(MainMenu, FGUIMainMenuInitController.StartButton);
        Assert.True(Headless.WaitUntil(() => Host.Scene?.Name == Level1Scene.Name && GameManager.Instance != null, 2f), "start did not lead to the battle");
        Headless.Step();
    }

    public void Dispose() => _launch.Dispose();
}
