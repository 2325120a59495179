/*
 * Drives the in-game interface through the box handles that FGUIConstant holds, reading cards,
 * plants, sun and skills from the manager singletons. Its own per-frame work is limited to the
 * hovered card's text and the cooldown pies on plant badges; the rest runs when a caller asks for
 * it. Fixed boxes are shown, hidden or attached by handle, while badges, level information, skill
 * choices and skill names are built on demand and put on the UI root. Box handles are null-checked
 * because a scene need not have built them. GoTitle ends the battle by calling
 * DestroyAllComponent, which disposes the boxes and clears the handles, before it loads the title
 * scene.
 */
using System.Globalization;
using System.Numerics;
using CardSlot;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using FGUI.Enum;
using Grass.Manager;
using Level.Manager;
using Plant.Entity;
using Skill.Entity;
using Skill.Manager;

namespace FGUI;

/// <summary>Shows, hides and refreshes the battle's interface while the battle runs, and tears it down at the end.</summary>
public sealed class FGUIManager : SceneSingleton<FGUIManager>
{
    /// <summary>
    /// This one transition serves both ways: OpenGameMenu plays it forward and CloseGameMenu plays
    /// it in reverse.
    /// </summary>
    private const string GameMenuOpen = "open";
    public const string TitleScene = "MainMenu";

    public Camera stageCamera;

    /// <summary>
    /// The hovered card, or null when none is. OpenCardText sets it and CloseCardText clears it,
    /// which is what stops the per-frame text refresh.
    /// </summary>
    private CardEntity _textUICardEntity;
    /// <summary>
    /// Boxes added by ShowLevelInfo and still to be taken down. RemoveLevelInfo depends on this
    /// list, as no other handle to them is kept here.
    /// </summary>
    private List<UiComponent> _levelInfoComponentList = new();

    protected override void Update()
    {
        UpdateCardText();
        UpdateSuperSkillCoolDown();
    }

    public void OpenPreparation() => Attach(FGUIConstant.preparationBoxComponent);

    /// <summary>Attaches the game-over box and brings it in.</summary>
    public void OpenGameOver()
    {
        var box = FGUIConstant.gameOverBoxComponent;
        Attach(box);
    }

    /// <summary>
    /// Safe to repeat: a box that already has a parent stays where it is, so a second call neither
    /// moves nor re-adds it. Without a box or a root nothing happens.
    /// </summary>
    private static void Attach(UiComponent box)
    {
        if (box != null && box.Parent == null) UiRoot.Current?.AddChild(box);
    }

    /// <summary>
    /// Makes the menu visible but does not attach it, so the box must already be on the root to be
    /// seen.
    /// </summary>
    public void OpenGameMenu()
    {
        var menu = FGUIConstant.gameMenuBoxComponent;
        if (menu == null) return;
        menu.Visible = true;
        // Undoes the Touchable = false of CloseGameMenu; without it a menu opened again would
        // ignore the pointer.
        menu.Touchable = true;
        // Restarting the transition also drops a close still under way, so the newest press wins.
        menu.GetTransition(GameMenuOpen)?.Play();
        // The sliders are reloaded from the volume constants on opening, so they show the current
        // values rather than those from when the box was built.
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
        var menu = FGUIConstant.gameMenuBoxComponent;
        if (menu == null) return;
        // The menu shrinks away along its opening animation before it hides; meanwhile the pointer passes through it.
        menu.Touchable = false;
        // Hiding waits for the end of the reversed transition, otherwise the shrinking would not
        // be seen. A menu without that transition hides at once.
        if (menu.GetTransition(GameMenuOpen) is { } open) open.PlayReverse(() => menu.Visible = false);
        else menu.Visible = false;
    }

    public void OpenCardText(CardEntity card)
    {
        // Stored before the box check, so the per-frame refresh picks the card up even if the text
        // box is only made later.
        _textUICardEntity = card;
        if (FGUIConstant.cardTextBox == null) return;
        FGUIConstant.cardTextBox.Visible = true;
        // Fills the text now, so the box does not show the previous card's name until the next
        // Update.
        UpdateCardText();
    }

    /// <summary>Every frame while a card is hovered: a red warning line when it cannot be taken, then its name.</summary>
    public void UpdateCardText()
    {
        var card = _textUICardEntity;
        if (card == null || FGUIConstant.cardTextBox?.GetChild("n1") is not UiText text) return;
        // Cooldown is tested first, so a card that is both cooling and too expensive shows only
        // the reload warning. SunManager is read only for a card that is not cooling. Sun equal to
        // the price is enough: 50 sun for a card costing 50 gives no warning.
        var warning = card.isCoolDown ? "[color=#FF0000]重新装填中...[/color]\n"
            : SunManager.Instance.sunValue < card.sun ? "[color=#FF0000]没有足够的阳光[/color]\n" : "";
        text.Text = warning + card.name;
    }

    public void CloseCardText()
    {
        _textUICardEntity = null;
        if (FGUIConstant.cardTextBox != null) FGUIConstant.cardTextBox.Visible = false;
    }

    /// <summary>Every frame: the cooldown pie on the badge of every plant with a super skill.</summary>
    public void UpdateSuperSkillCoolDown()
    {
        var grass = GrassManager.Instance;
        var levels = LevelManager.Instance;
        if (grass == null || levels == null) return;
        for (var row = 0; row < grass.rowCount; row++)
            for (var column = 0; column < grass.columnCount; column++)
            {
                var plant = grass.GetPlantEntityByIndex(row, column);
                if (plant == null || !levels.HasSuperSkill(plant)) continue;
                // The HasSuperSkill test above guards this lookup; plants without a super skill
                // have been skipped by now.
                var skill = plant.skillDic[SkillCoordinate.SuperLevel];
                var badge = plant.baseUIComponent;
                // Requiring coolDown above 0 also keeps the division below from dividing by zero.
                var cooling = skill.isCoolDown && skill.coolDown > 0;
                // The pie shows the share currentCoolDown / coolDown: 3 of 12 fills a quarter.
                // When not cooling it is reset to 0, so no slice is left over.
                if (badge?.GetChild<UiImage>("n9") is { } fill) fill.FillAmount = cooling ? skill.currentCoolDown / skill.coolDown : 0f;
                if (badge?.GetChild("n8") is { } shade) shade.Visible = cooling;
            }
    }

    /// <summary>Moves the wave marker to where the wave bar stands, shown once the bar is past 2 %.</summary>
    public void UpdateProgressBarBox()
    {
        var wave = FGUIConstant.waveProgressBarComponent;
        if (wave?.GetChild("n0") is not UiProgressBar bar || wave.GetChild("n4") is not { } marker) return;
        // A bar with no maximum counts as empty instead of dividing by zero, which keeps the
        // marker hidden.
        var r = bar.Max > 0 ? bar.Value / bar.Max : 0f;
        marker.Visible = r > 0.02f;
        // The marker travels left from bar.X as the bar fills. With X 500, width 400 and a bar at
        // 25 %, the target is 500 - 0.25 * 400 = 400.
        var x = bar.X - r * bar.Width;
        // The tween starts from the marker's present X, so it glides on from wherever it stands
        // instead of jumping back to the start.
        Tween.To(marker, () => marker.X, v => marker.X = v, x, 1.5f);
    }

    /// <summary>
    /// Picks the progress box's transition for the given bar; a type not listed here leaves the box
    /// as it is.
    /// </summary>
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

    /// <summary>Redraws the cost on every card of the tray.</summary>
    public void UpdateCardSlotSun() => TrayList()?.Redraw();

    private static UiList TrayList() => FGUIConstant.cardSlotBoxComponent?.GetChild("n5") as UiList;

    /// <summary>Stores the layout and rebuilds the tray in place; a visible tray slides in again.</summary>
    public void SwitchCardSlotBoxStyle(int styleValue)
    {
        GameConstant.cardSlotBoxStyle = styleValue;
        var tray = FGUIConstant.cardSlotBoxComponent;
        if (tray == null) return;
        // Read before the rebuild, because InitCardSlot works on the same handle and the old
        // tray's state can't be relied on afterwards.
        var visible = tray.Visible;
        FGUIInitController.Instance.InitCardSlot();
        // The handle is fetched again so that the rebuilt tray is shown, not the one held in the
        // local above.
        var fresh = FGUIConstant.cardSlotBoxComponent;
        if (!visible || fresh == null) return;
        fresh.Visible = true;
        fresh.GetTransition("t0")?.Play();
    }

    /// <summary>While the level-up button is held: the price and chance over every card and plant.</summary>
    public void ShowLevelInfo()
    {
        // Boxes from an earlier call are not cleared first. Pair this with RemoveLevelInfo, or a
        // second call lays another set over the first.
        var levels = LevelManager.Instance;
        var root = UiRoot.Current;
        if (levels == null || root == null) return;
        foreach (var card in CardSlotManager.Instance.cardList) AddLevelInfo(root, levels.GetLevelInfoUI(card));
        var grass = GrassManager.Instance;
        if (grass == null) return;
        for (var row = 0; row < grass.rowCount; row++)
            for (var column = 0; column < grass.columnCount; column++)
                AddLevelInfo(root, levels.GetLevelInfoUI(grass.GetPlantEntityByIndex(row, column)));
    }

    /// <summary>
    /// A null box, meaning there is nothing to show for that card or cell, is skipped. Boxes are
    /// recorded here so RemoveLevelInfo can find them.
    /// </summary>
    private void AddLevelInfo(UiRoot root, UiComponent box)
    {
        if (box == null) return;
        root.AddChild(box);
        _levelInfoComponentList.Add(box);
    }

    public void RemoveLevelInfo()
    {
        foreach (var box in _levelInfoComponentList) UiRoot.Current?.RemoveChild(box, true);
        // A new list replaces the old one, so a reader who took LevelInfoComponents earlier still
        // holds the old list with its removed boxes.
        _levelInfoComponentList = new List<UiComponent>();
    }

    /// <summary>The level information boxes shown now.</summary>
    public IReadOnlyList<UiComponent> LevelInfoComponents => _levelInfoComponentList;

    /// <summary>Redraws the level badges of the cards and of every planted plant.</summary>
    public void UpdateLevelBase()
    {
        var levels = LevelManager.Instance;
        if (levels == null) return;
        ForEachEntry((card, entry) =>
        {
            if (entry.GetChild("level") is not UiComponent badge) return;
            badge.Visible = card.level > 0;
            if (card.level <= 0) return;
            // Cards pass false for superSkill, so the cooldown shade and pie stay hidden on tray
            // badges.
            ShowBadge(badge, card.level, levels.GetLevelIconFile(card), false);
            // At the top level the button is hidden; this method does not bring it back. Level 0
            // cards have returned before this test.
            if (card.level >= levels.maxLevel && entry.GetChild("levelUpButton") is { } levelUp) levelUp.Visible = false;
        });
        var grass = GrassManager.Instance;
        if (grass == null) return;
        for (var row = 0; row < grass.rowCount; row++)
            for (var column = 0; column < grass.columnCount; column++)
            {
                var plant = grass.GetPlantEntityByIndex(row, column);
                var badge = plant?.baseUIComponent;
                // Covers an empty cell as well as a plant without a badge, so plant is known to be
                // non-null below.
                if (badge == null) continue;
                badge.Visible = plant.level > 0;
                if (plant.level > 0) ShowBadge(badge, plant.level, levels.GetLevelIconFile(plant), levels.HasSuperSkill(plant));
            }
    }

    private static void ShowBadge(UiComponent badge, int level, string icon, bool superSkill)
    {
        // For a super-skill plant this visibility is provisional: UpdateSuperSkillCoolDown sets
        // the shade again from the cooldown on the next frame.
        if (badge.GetChild("n8") is { } shade) shade.Visible = superSkill;
        if (badge.GetChild("n9") is { } fill) fill.Visible = superSkill;
        if (badge.GetChild("level") is UiText text) text.Text = level.ToString(CultureInfo.InvariantCulture);
        if (badge.GetChild("icon") is UiLoader loader) loader.Url = icon;
    }

    /// <summary>Every tray entry with its card, after a redraw of the list.</summary>
    private static void ForEachEntry(Action<CardEntity, UiComponent> visit)
    {
        // Entry and card are matched by index alone, so the tray must keep the order of cardList.
        // The walk stops at the shorter of the two: 8 entries and 6 cards visit indexes 0 to 5.
        var list = TrayList();
        var cards = CardSlotManager.Instance?.cardList;
        if (list == null || cards == null) return;
        for (var i = 0; i < list.NumChildren && i < cards.Count; i++)
            if (list.GetChildAt(i) is UiComponent entry) visit(cards[i], entry);
    }

    /// <summary>Puts a level badge under a newly planted plant.</summary>
    public void CreatePlantBaseUI(PlantEntity plantEntity)
    {
        if (plantEntity == null) return;
        var badge = FGUIInitController.Create("PlantBaseBox");
        var root = UiRoot.Current;
        if (badge == null || root == null) return;
        var p = plantEntity.Transform.Position;
        // The point lies 0.3 world units below the plant's position, with Z flattened to 0. It is
        // computed once here; the badge does not follow a plant that moves later.
        var at = WorldToRoot(new Vector3(p.X, p.Y - 0.3f, 0));
        badge.SetPosition(at.X, at.Y);
        badge.RenderLayer = UiLayers.Badge;
        badge.Visible = plantEntity.level > 0;
        // Must be set before UpdateLevelBase, which reaches badges through this field. That method
        // finds plants through the grass grid, so the plant must already be in its cell for the
        // level and icon to be filled in now.
        plantEntity.baseUIComponent = badge;
        root.AddChild(badge);
        UpdateLevelBase();
    }

    /// <summary>A world point in UI root coordinates, through the main camera.</summary>
    public static Vector2 WorldToRoot(Vector3 world)
    {
        var camera = Camera.Main;
        var root = UiRoot.Current;
        // Without a camera or root the result is the origin, which a caller can't tell from a real
        // point there.
        if (camera == null || root == null) return Vector2.Zero;
        return root.GlobalToLocal(camera.WorldToScreenPoint(world));
    }

    /// <summary>The tray entry of the card with <paramref name="cardID"/>, or null.</summary>
    public static UiComponent GetCardSlotButtonById(int cardID)
    {
        UiComponent found = null;
        ForEachEntry((card, entry) =>
        {
            // ForEachEntry can't be stopped early, so the null test is what makes the first match
            // win when two cards share an id.
            if (found == null && card.id == cardID) found = entry;
        });
        return found;
    }

    /// <summary>The skill choice for a card: a pick counts at once, even while the box is still opening.</summary>
    public void OpenSkillSelect(CardEntity card, List<SkillEntity> skills)
    {
        // The handler is set while the entries are rendered, before the transition starts, which
        // is why a pick works during the opening.
        var box = SkillSelectBox(card.name, card.level, skills, s => SkillManager.GetSkillIconFile(card, s),
            (button, skill) => button.OnTouchEnd.Set(_ => SkillManager.Instance?.SelectedSkill(card, skill)));
        box?.GetTransition("t0")?.Play();
        ShowSkillSelect(box);
    }

    /// <summary>The skill choice for a plant: its buttons answer only once the box has opened.</summary>
    public void OpenSkillSelect(PlantEntity plantEntity, List<SkillEntity> skills)
    {
        // The buttons are only collected while the box is built; Arm gives them their click
        // handlers later, when the transition ends.
        var buttons = new List<(UiObject Button, SkillEntity Skill)>();
        var box = SkillSelectBox(plantEntity.name, plantEntity.level, skills, s => SkillManager.GetSkillIconFile(plantEntity, s),
            (button, skill) => buttons.Add((button, skill)));
        if (box == null) return;
        void Arm()
        {
            foreach (var (button, skill) in buttons) button.OnClick.Set(_ => SkillManager.Instance?.SelectedSkill(plantEntity, skill));
        }
        // Without an opening transition there is no end to wait for, so the buttons are armed at
        // once; otherwise the choice could never be made.
        if (box.GetTransition("t0") is { } t0) t0.Play(Arm);
        else Arm();
        ShowSkillSelect(box);
    }

    /// <summary>
    /// Shared by both skill choices. The callers differ in how they find an icon and in wire, which
    /// receives each rendered button with its skill and decides when it starts to answer. The box
    /// is returned unattached; ShowSkillSelect puts it on the root.
    /// </summary>
    private static UiComponent SkillSelectBox(string name, int level, List<SkillEntity> skills, Func<SkillEntity, string> icon,
        Action<UiObject, SkillEntity> wire)
    {
        var box = FGUIInitController.Create("SkillSelectBox");
        if (box == null) return null;
        if (box.GetChild("n1") is UiText title)
        {
            title.SetVar("name", name).SetVar("level", level);
            title.FlushVars();
        }
        if (box.GetChild("n0") is UiList list)
        {
            list.ItemRenderer = (i, item) =>
            {
                // Ignores an index beyond the skills, should the list ask for more items than
                // there are choices.
                if (item is not UiComponent entry || i >= skills.Count) return;
                var skill = skills[i];
                var page = entry.GetController("c1");
                if (page != null) page.SelectedIndex = 1;
                if (entry.GetChild("n2") is UiText desc) desc.Text = skill.simpleDesc;
                if (entry.GetChild("n0") is not UiComponent button) return;
                if (button.GetChild("name") is UiText label) label.Text = skill.name;
                if (button.GetChild("icon") is UiLoader loader) loader.Url = icon(skill);
                if (button.GetChild("super") is UiText super)
                {
                    super.Visible = skill.level == SkillCoordinate.SuperLevel;
                    // Index 0 is drawn red and any other index blue; OpenSkillText uses red and
                    // cyan for the same split.
                    super.Color = skill.index == 0 ? new Color(1, 0, 0, 1) : new Color(0, 0, 1, 1);
                }
                wire(button, skill);
            };
            // Setting the count makes the list render its entries, so ItemRenderer has to be in
            // place first, and CentreRow needs the resulting children.
            list.NumItems = skills.Count;
            CentreRow(list);
        }
        return box;
    }

    /// <summary>Narrows a horizontal list to its items and centres it where it stood, so few choices sit mid-box.</summary>
    private static void CentreRow(UiList list)
    {
        if (list.NumChildren == 0) return;
        // Starts one gap below zero because the loop adds a gap per item, while n items have only
        // n - 1 gaps. Two items of 100 with a gap of 20 give -20 + 120 + 120 = 220.
        var width = -list.ColumnGap;
        for (var i = 0; i < list.NumChildren; i++) width += list.GetChildAt(i).Width + list.ColumnGap;
        // The shift uses the old width, so it must come before Width is overwritten. A list at X
        // 50, 600 wide, with 220 of items moves to 50 + 190 = 240.
        list.SetPosition(list.X + (list.Width - width) / 2, list.Y);
        list.Width = width;
    }

    private static void ShowSkillSelect(UiComponent box)
    {
        if (box == null) return;
        box.RenderLayer = UiLayers.Dialog;
        // SkillManager gets the box because this class keeps no handle to it.
        if (SkillManager.Instance != null) SkillManager.Instance.currentSkillSelectBoxComponent = box;
        UiRoot.Current?.AddChild(box);
    }

    /// <summary>Flashes a super skill's name at a world point; it goes away when its animation ends.</summary>
    public void OpenSkillText(float x, float y, float z, SkillEntity superSkill)
    {
        var text = FGUIInitController.Create("SuperSkillText");
        var root = UiRoot.Current;
        if (text == null || root == null || superSkill == null) return;
        if (text.GetChild("name") is UiText name)
        {
            name.Text = superSkill.name;
            name.Color = superSkill.index == 0 ? new Color(1, 0, 0, 1) : new Color(0, 1, 1, 1);
        }
        var at = WorldToRoot(new Vector3(x, y, z));
        text.SetPosition(at.X, at.Y);
        text.RenderLayer = UiLayers.Box;
        root.AddChild(text);
        // The text is disposed when the transition ends. Without a transition nothing would mark
        // the end, so it is removed straight away.
        if (text.GetTransition("t0") is { } t0) t0.Play(() => root.RemoveChild(text, true));
        else root.RemoveChild(text, true);
    }

    /// <summary>Shows the victory box with the battle's settings.</summary>
    public void OpenVictory()
    {
        var box = FGUIConstant.victoryBoxComponent;
        if (box == null) return;
        // Only made visible, not attached: the box must already be on the root.
        box.Visible = true;
        if (box.GetChild("content") is UiText content) content.Text = VictorySummary();
    }

    public static string VictorySummary()
    {
        var game = GameManager.Instance;
        // The summary starts with the difficulty text, to which no line break is added here; the
        // lines appended below each bring their own.
        var text = new System.Text.StringBuilder(FGUIInitController.DifficultyDescription(game.difficultyEntity));
        var strengthens = cfg.ZarloUtils.Tables.GameStrengthen.DataList;
        // An index outside the table, such as -1, simply leaves the line out, as do popularity and
        // wave values not listed below.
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
        // The handles are static and outlive the scene, so they are cleared before loading; the
        // title scene then sets its own without losing any of these boxes.
        DestroyAllComponent();
        SceneManager.LoadScene(TitleScene);
    }

    /// <summary>Detaches and disposes every interface box and forgets every handle.</summary>
    public void DestroyAllComponent()
    {
        var root = UiRoot.Current;
        // A handle added to FGUIConstant needs an entry both here and in the assignments to null
        // below, or its box may outlive the battle or leave a stale handle.
        UiComponent[] boxes =
        {
            FGUIConstant.cardTextBox, FGUIConstant.preparationBoxComponent, FGUIConstant.textBoxComponent,
            FGUIConstant.victoryBoxComponent, FGUIConstant.bossHealthBarComponent, FGUIConstant.cardSlotBoxComponent,
            FGUIConstant.gameMenuBoxComponent, FGUIConstant.gameOverBoxComponent, FGUIConstant.mainMenuBoxComponent,
            FGUIConstant.progressBarBoxComponent, FGUIConstant.rightButtonBoxComponent,
            FGUIConstant.waveProgressBarComponent, FGUIConstant.garvoSayDialogBoxComponent, FGUIConstant.handbookBoxComponent,
        };
        // A box made but never shown, or taken off the screen earlier, is disposed too: once its handle is
        // forgotten nothing else would, and the root would keep watching it for good.
        foreach (var box in boxes)
        {
            if (box == null) continue;
            // A box inside another parent is left to that parent. The IsDisposed test avoids
            // disposing a box twice when its handle outlived it.
            if (root != null && box.Parent == root) root.RemoveChild(box, true);
            else if (box.Parent == null && !box.IsDisposed) box.Dispose();
        }
        FGUIConstant.cardTextBox = FGUIConstant.preparationBoxComponent = FGUIConstant.textBoxComponent = null;
        FGUIConstant.victoryBoxComponent = FGUIConstant.bossHealthBarComponent = FGUIConstant.cardSlotBoxComponent = null;
        FGUIConstant.gameMenuBoxComponent = FGUIConstant.gameOverBoxComponent = FGUIConstant.mainMenuBoxComponent = null;
        FGUIConstant.progressBarBoxComponent = FGUIConstant.rightButtonBoxComponent = null;
        FGUIConstant.waveProgressBarComponent = FGUIConstant.garvoSayDialogBoxComponent = FGUIConstant.handbookBoxComponent = null;
        _levelInfoComponentList = new List<UiComponent>();
        // Sweeps up what has no handle in the array, such as plant badges, level information
        // boxes, skill choices and skill names. It empties the whole root, including children
        // added by other classes.
        root?.RemoveChildren(true);
    }
}
