using Engine.Core;
using Engine.UI;
using Game.Content.Title;
using Game.Content.Ui;

namespace FGUI.Controller;

/// <summary>
/// Builds the title screen's interface from the package "Game": the main menu box (start, handbook, quit), the
/// right-hand button and the settings menu it opens (the battle's game menu without its back-to-title button) and
/// the handbook, which pages through the plant kinds. Beneath them lie the game's name and the narrator's bubble.
/// Esc closes the handbook, else opens or closes the settings.
/// </summary>
public sealed class FGUIMainMenuInitController : SceneSingleton<FGUIMainMenuInitController>
{
    public const string BattleScene = "Level1";
    public const string StartButton = "n2";
    public const string QuitButton = "n3";
    public const string HandbookButton = "n5";
    public const string SettingsKey = "Escape";
    private const float SliderStart = 0.5f;
    private const string SettingsTitle = "设置";
    private const float ButtonGap = 40;

    private int _currentHandbookId = HandbookPage.FirstId;
    private UiComponent _logo;

    /// <summary>The plant and card id of the handbook page on show.</summary>
    public int CurrentHandbookId => _currentHandbookId;

    protected override void Start()
    {
        var root = UiRoot.Install(Host);
        root.SetDesignResolution(UiRoot.DefaultDesignWidth, UiRoot.DefaultDesignHeight);
        if (FGUIInitController.Package() == null) return;
        InitGameMenuBox();
        InitMainMenuBox();
        InitHandbookBox();
        _logo = TitleLogoBuilder.Build();
        root.AddChild(_logo);
        Attach(FGUIConstant.gameMenuBoxComponent);
        Attach(FGUIConstant.mainMenuBoxComponent);
        Attach(FGUIConstant.rightButtonBoxComponent);
        Attach(FGUIConstant.handbookBoxComponent);
        Utils.Debug.Log("菜单");
    }

    protected override void Update()
    {
        if (!Host.Input.KeyPressed(SettingsKey)) return;
        var handbook = FGUIConstant.handbookBoxComponent;
        var menu = FGUIConstant.gameMenuBoxComponent;
        if (handbook is { Visible: true }) CloseHandbook();
        else if (menu is { Visible: true, Touchable: true }) FGUIManager.Instance?.CloseGameMenu();
        else FGUIManager.Instance?.OpenGameMenu();
    }

    private static void Attach(UiComponent box)
    {
        if (box != null) UiRoot.Current?.AddChild(box);
    }

    public void InitGameMenuBox()
    {
        var right = FGUIConstant.rightButtonBoxComponent = FGUIInitController.Create(RightButtonBoxBuilder.Name);
        var menu = FGUIConstant.gameMenuBoxComponent = FGUIInitController.Create(GameMenuBoxBuilder.Name);
        if (right != null)
        {
            right.RenderLayer = UiLayers.Title;
            right.SetPosition(right.X - 250, right.Y + 80);
            if (right.GetChild(RightButtonBoxBuilder.Menu) is UiButton open)
            {
                open.Title = SettingsTitle;
                open.OnClick.Set(_ => FGUIManager.Instance?.OpenGameMenu());
            }
        }
        if (menu == null) return;
        menu.Visible = false;
        GameMenuBoxWiring.Wire(menu, (SliderStart, SliderStart, SliderStart));
        if (menu.GetChild(GameMenuBoxWiring.Note) is UiText note) note.Text = "";
        if (menu.GetChild("heading") is UiText heading) heading.Text = SettingsTitle;
        if (menu.GetChild(GameMenuBoxWiring.TitleButton) is not { } title) return;
        title.Visible = false;
        // The two buttons left close ranks where the hidden one stood.
        var middle = title.X + title.Width / 2;
        if (menu.GetChild(GameMenuBoxWiring.Back) is UiButton back)
        {
            back.Title = "返回";
            back.X = middle - back.Width - ButtonGap / 2;
        }
        if (menu.GetChild(GameMenuBoxWiring.Exit) is { } exit) exit.X = middle + ButtonGap / 2;
    }

    public void InitMainMenuBox()
    {
        var box = FGUIConstant.mainMenuBoxComponent = FGUIInitController.Create(MainMenuBoxBuilder.Name);
        if (box == null) return;
        box.RenderLayer = UiLayers.Title;
        box.SetPosition(box.X - 45, box.Y + 80);
        box.GetChild(QuitButton)?.OnClick.Set(_ => Application.Quit());
        box.GetChild(StartButton)?.OnClick.Set(_ => StartBattle());
        box.GetChild(HandbookButton)?.OnClick.Set(_ =>
        {
            if (FGUIConstant.handbookBoxComponent is not { } handbook) return;
            handbook.Visible = true;
            RefreshCurrentPageHandbook();
        });
    }

    /// <summary>
    /// Takes the title's boxes off the screen and loads the battle. They are disposed as they go: the battle makes
    /// its own game menu and right-hand button under the same handles, so nothing would dispose these later.
    /// </summary>
    private void StartBattle()
    {
        var root = UiRoot.Current;
        if (root == null) return;
        foreach (var box in new[] { FGUIConstant.mainMenuBoxComponent, FGUIConstant.gameMenuBoxComponent, FGUIConstant.rightButtonBoxComponent })
            if (box != null && box.Parent == root) root.RemoveChild(box, true);
        SceneManager.LoadScene(BattleScene);
    }

    // The game's name belongs to the title alone, however the scene is left.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _logo?.Parent?.RemoveChild(_logo, true);
        _logo = null;
    }

    public void InitHandbookBox()
    {
        var box = FGUIConstant.handbookBoxComponent = FGUIInitController.Create(HandbookBoxBuilder.Name);
        if (box == null) return;
        box.SetPosition(box.X - 62, box.Y + 45);
        box.Visible = false;
        box.GetChild(HandbookBoxBuilder.Next)?.OnClick.Set(_ =>
        {
            _currentHandbookId = HandbookPage.Next(_currentHandbookId);
            RefreshCurrentPageHandbook();
        });
        box.GetChild(HandbookBoxBuilder.Previous)?.OnClick.Set(_ =>
        {
            _currentHandbookId = HandbookPage.Previous(_currentHandbookId);
            RefreshCurrentPageHandbook();
        });
        box.GetChild(HandbookBoxBuilder.Close)?.OnClick.Set(_ => CloseHandbook());
    }

    private void CloseHandbook()
    {
        _currentHandbookId = HandbookPage.FirstId;
        if (FGUIConstant.handbookBoxComponent is { } box) box.Visible = false;
    }

    /// <summary>Fills the handbook with the page of <see cref="CurrentHandbookId"/>.</summary>
    public void RefreshCurrentPageHandbook()
    {
        var box = FGUIConstant.handbookBoxComponent;
        if (box == null) return;
        var page = HandbookPage.Read(cfg.ZarloUtils.Tables, _currentHandbookId);
        if (box.GetChild(HandbookBoxBuilder.Icon) is UiLoader icon) icon.Url = UiPackages.Url(FGUIInitController.PackageName, "card" + _currentHandbookId);
        if (box.GetChild(HandbookBoxBuilder.CardName) is UiText name) name.Text = page.Card.Name;
        if (box.GetChild(HandbookBoxBuilder.Cost) is UiText cost) cost.SetVar("sun", page.Card.Sun).SetVar("cooldown", page.Card.CoolDown).FlushVars();
        if (page.ValueName != null && box.GetChild(HandbookBoxBuilder.ValueName) is UiText value) value.SetVar("value", page.ValueName).FlushVars();
        if (box.GetChild(HandbookBoxBuilder.Levels) is UiText levels) levels.Text = page.Levels;
        if (box.GetChild(HandbookBoxBuilder.Skills) is UiText skills) skills.Text = page.Skills;
    }
}
