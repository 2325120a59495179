using System.Numerics;
using CardSlot;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using FGUI.Enum;
using Plant.Entity;

namespace FGUI;

/// <summary>Shows, hides and refreshes the battle's interface while the battle runs, and tears it down at the end.</summary>
public sealed class FGUIManager : Component
{
    public static FGUIManager Instance;

    public Camera stageCamera;

    private CardEntity _textUICardEntity;

    protected override void Awake() => Instance = this;

    protected override void Update() => UpdateCardText();

    public void OpenPreparation()
    {
        var box = FGUIConstant.preparationBoxComponent;
        if (box != null) UiRoot.Current?.AddChild(box);
    }

    public void OpenGameOver()
    {
        var box = FGUIConstant.gameOverBoxComponent;
        if (box != null) UiRoot.Current?.AddChild(box);
    }

    public void OpenGameMenu()
    {
        var menu = FGUIConstant.gameMenuBoxComponent;
        if (menu == null) return;
        menu.Visible = true;
        SetSlider(menu, "n1", Audio.Constant.VolumeConstant.musicVolume);
        SetSlider(menu, "n2", Audio.Constant.VolumeConstant.effectVolume);
        SetSlider(menu, "n3", Audio.Constant.VolumeConstant.sayVolume);
    }

    private static void SetSlider(UiComponent menu, string name, float value)
    {
        if (menu.GetChild(name) is UiSlider slider) slider.Value = value;
    }

    public void CloseGameMenu()
    {
        if (FGUIConstant.gameMenuBoxComponent != null) FGUIConstant.gameMenuBoxComponent.Visible = false;
    }

    public void OpenCardText(CardEntity card, UiObject entry)
    {
        _textUICardEntity = card;
        var box = FGUIConstant.cardTextBox;
        if (box == null) return;
        box.Visible = true;
        var (a, b) = GameConstant.platform == 1 ? (48f, 216f) : (137f, 74f);
        var popupWidth = box.GetChild("n0")?.Width ?? box.Width;
        var at = entry.LocalToRoot(Vector2.Zero);
        box.SetPosition(at.X + (entry.Width - popupWidth) / 2 + a, at.Y + b);
        UpdateCardText();
    }

    public void UpdateCardText()
    {
        var card = _textUICardEntity;
        if (card == null || FGUIConstant.cardTextBox?.GetChild("n1") is not UiText text) return;
        var warning = card.isCoolDown ? "[color=#FF0000]重新装填中...[/color]\n"
            : SunManager.Instance.sunValue < card.sun ? "[color=#FF0000]没有足够的阳光[/color]\n" : "";
        text.Text = warning + card.name;
    }

    public void CloseCardText()
    {
        _textUICardEntity = null;
        if (FGUIConstant.cardTextBox != null) FGUIConstant.cardTextBox.Visible = false;
    }

    /// <summary>Redraws the cost on every card of the tray.</summary>
    public void UpdateCardSlotSun()
    {
        if (FGUIConstant.cardSlotBoxComponent?.GetChild("n5") is UiList list) list.Redraw();
    }

    public void SwitchCardSlotBoxStyle(int styleValue)
    {
        GameConstant.cardSlotBoxStyle = styleValue;
        var tray = FGUIConstant.cardSlotBoxComponent;
        if (tray == null) return;
        var visible = tray.Visible;
        FGUIInitController.Instance.InitCardSlot();
        var fresh = FGUIConstant.cardSlotBoxComponent;
        if (!visible || fresh == null) return;
        fresh.Visible = true;
        fresh.GetTransition("t0")?.Play();
    }

    /// <summary>Puts a level badge under a newly planted plant.</summary>
    public void CreatePlantBaseUI(PlantEntity plantEntity)
    {
        if (plantEntity == null) return;
        var badge = FGUIInitController.Create("PlantBaseBox");
        var root = UiRoot.Current;
        var camera = Camera.Main;
        if (badge == null || root == null || camera == null) return;
        var p = plantEntity.Transform.Position;
        var screen = camera.WorldToScreenPoint(new Vector3(p.X, p.Y - 0.3f, 0));
        var at = root.GlobalToLocal(screen);
        badge.SetPosition(at.X, at.Y);
        badge.RenderLayer = 14;
        // A plant at level 0 shows no badge.
        badge.Visible = plantEntity.level > 0;
        plantEntity.baseUIComponent = badge;
        root.AddChild(badge);
    }

    /// <summary>Moves the wave marker to where the wave bar stands, shown once the bar is past 2 %.</summary>
    public void UpdateProgressBarBox()
    {
        var wave = FGUIConstant.waveProgressBarComponent;
        if (wave?.GetChild("n0") is not UiProgressBar bar || wave.GetChild("n4") is not { } marker) return;
        var r = bar.Max > 0 ? bar.Value / bar.Max : 0f;
        marker.Visible = r > 0.02f;
        var x = bar.X - r * bar.Width;
        Tween.To(marker, () => marker.X, v => marker.X = v, x, 1.5f);
    }

    public void SwitchProgressBar(ProgressType type)
    {
        var name = type switch
        {
            ProgressType.BossHealthBar => "t1",
            ProgressType.WaveProgressBar => "t2",
            _ => null,
        };
        if (name != null) FGUIConstant.progressBarBoxComponent?.GetTransition(name)?.Play();
    }

    /// <summary>Shows the victory box with the battle's settings.</summary>
    public void OpenVictory()
    {
        var box = FGUIConstant.victoryBoxComponent;
        if (box == null) return;
        box.Visible = true;
        if (box.GetChild("content") is UiText content) content.Text = VictorySummary();
    }

    public static string VictorySummary()
    {
        var game = GameManager.Instance;
        var text = new System.Text.StringBuilder(FGUIInitController.DifficultyDescription(game.difficultyEntity));
        var strengthens = cfg.ZarloUtils.Tables.GameStrengthen.DataList;
        if (game.strengthenIndex >= 0 && game.strengthenIndex < strengthens.Count)
            text.Append("所选强化效果：").Append(strengthens[game.strengthenIndex].Name).Append('\n');
        var popularity = game.popularity switch
        {
            0 => "旁白人气度：不气人",
            1 => "旁白人气度：气人",
            2 => "旁白人气度：非常气人",
            3 => "旁白人气度：气死人",
            _ => null,
        };
        if (popularity != null) text.Append(popularity).Append('\n');
        var waves = game.waveType switch
        {
            0 => "波次：6波",
            1 => "波次：3波",
            2 => "波次：直接BOSS",
            _ => null,
        };
        if (waves != null) text.Append(waves).Append('\n');
        return text.ToString();
    }

    public void GoTitle()
    {
        DestroyAllComponent();
        // A build without the title scene starts a new battle instead.
        SceneManager.LoadScene(Host.Scenes.Contains("MainMenu") ? "MainMenu" : "Level1");
    }

    /// <summary>Detaches and disposes every interface box and forgets every handle.</summary>
    public void DestroyAllComponent()
    {
        var root = UiRoot.Current;
        UiComponent[] boxes =
        {
            FGUIConstant.cardTextBox, FGUIConstant.preparationBoxComponent, FGUIConstant.textBoxComponent,
            FGUIConstant.victoryBoxComponent, FGUIConstant.bossHealthBarComponent, FGUIConstant.cardSlotBoxComponent,
            FGUIConstant.gameMenuBoxComponent, FGUIConstant.gameOverBoxComponent, FGUIConstant.mainMenuBoxComponent,
            FGUIConstant.progressBarBoxComponent, FGUIConstant.rightButtonBoxComponent,
            FGUIConstant.waveProgressBarComponent, FGUIConstant.garvoSayDialogBoxComponent, FGUIConstant.handbookBoxComponent,
        };
        if (root != null)
            foreach (var box in boxes)
                if (box != null && box.Parent == root) root.RemoveChild(box, true);
        FGUIConstant.cardTextBox = FGUIConstant.preparationBoxComponent = FGUIConstant.textBoxComponent = null;
        FGUIConstant.victoryBoxComponent = FGUIConstant.bossHealthBarComponent = FGUIConstant.cardSlotBoxComponent = null;
        FGUIConstant.gameMenuBoxComponent = FGUIConstant.gameOverBoxComponent = FGUIConstant.mainMenuBoxComponent = null;
        FGUIConstant.progressBarBoxComponent = FGUIConstant.rightButtonBoxComponent = null;
        FGUIConstant.waveProgressBarComponent = FGUIConstant.garvoSayDialogBoxComponent = FGUIConstant.handbookBoxComponent = null;
        root?.RemoveChildren();
    }
}
