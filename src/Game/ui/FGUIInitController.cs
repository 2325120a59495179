/*
 * Creates the battle's interface boxes from the package and stores them in the fields of
 * FGUIConstant, through which this class and others reach them. Start builds most boxes and
 * attaches several to the root; InitCardSlot and InitProgressBarBox are not called from Start and
 * wait for a caller. Create returns null when the package or a component is missing, so the code
 * tests boxes and many children before using them. Choices made in the preparation box go straight
 * into GameManager, and OnStartButton closes that phase. Update redraws the tray each frame from
 * CardSlotManager's cards.
 */
using System.Globalization;
using System.Text;
using Audio.Constant;
using CardSlot;
using cfg;
using Engine.Core;
using Engine.UI;
using FGUI.Controller;
using Game.Content.Ui;
using Hand;
using Level.Manager;
using Zombie.Manager;

namespace FGUI;

/// <summary>Builds the battle's interface boxes from the package "Game", wires their buttons and redraws the tray.</summary>
public sealed class FGUIInitController : SceneSingleton<FGUIInitController>
{
    public const string PackageName = "Game";
    public const string PackagePath = "FGUI/Game";
    /// <summary>
    /// Distance by which boxes are moved to the left when GameManager.resolution is 1.
    /// </summary>
    private const float ResolutionShift = 250f;
    /// <summary>
    /// Indexed by GameConstant.cardSlotBoxStyle, so the order must match the style values 0, 1 and
    /// 2.
    /// </summary>
    private static readonly string[] TrayNames = { "CardSlotBox", "CardSlotBox1", "CardSlotBox2" };

    protected override void Start()
    {
        var root = UiRoot.Install(Host);
        root.SetDesignResolution(UiRoot.DefaultDesignWidth, UiRoot.DefaultDesignHeight);
        // Without the package nothing is built, and the fields of FGUIConstant keep what they
        // held.
        if (Package() == null) return;
        InitCardTextBox();
        InitGameOver();
        InitPreparation();
        InitTextBox();
        InitGarvoSayDialogBox();
        InitGameMenuBox();
        InitVictoryBox();
        Attach(FGUIConstant.textBoxComponent);
        Attach(FGUIConstant.garvoSayDialogBoxComponent);
        // Start does not build the tray; this attaches one only if InitCardSlot has already run.
        // Otherwise the field is null and Attach skips it.
        Attach(FGUIConstant.cardSlotBoxComponent);
        Attach(FGUIConstant.cardTextBox);
        Attach(FGUIConstant.rightButtonBoxComponent);
        Attach(FGUIConstant.gameMenuBoxComponent);
        Attach(FGUIConstant.victoryBoxComponent);
    }

    protected override void Update() => UpdateCardSlot();

    /// <summary>The loaded package, loading it from the resources on first use; null when the game has none.</summary>
    public static UiPackage Package()
    {
        var package = UiPackages.Get(PackageName);
        // Returns what is registered, possibly null, when there is nothing to load or no host to
        // load it from, so callers must test the result.
        if (package != null || GameHost.Current == null || !GameHost.Current.Resources.Contains(PackagePath)) return package;
        return UiPackages.Add(PackagePath);
    }

    /// <summary>A new component of the package, or null when the package lacks it.</summary>
    public static UiComponent Create(string name)
    {
        var package = Package();
        if (package == null || !package.HasComponent(name)) return null;
        var box = package.CreateObject(name);
        // Boxes begin on the common layer; the Init methods raise dialogs and the menu above it
        // afterwards.
        box.RenderLayer = UiLayers.Box;
        return box;
    }

    private static void Attach(UiComponent box)
    {
        if (box != null) UiRoot.Current?.AddChild(box);
    }

    private static void Hide(UiComponent box)
    {
        if (box != null) box.Visible = false;
    }

    /// <summary>
    /// Stores the new box and hides it in one expression; a null result is stored as well, and Hide
    /// ignores it.
    /// </summary>
    public void InitCardTextBox() => Hide(FGUIConstant.cardTextBox = Create("CardTextBox"));

    /// <summary>The wave banners, drawn over the lawn's level badges.</summary>
    public void InitTextBox()
    {
        var box = FGUIConstant.textBoxComponent = Create("TextBox");
        if (box != null) box.RenderLayer = UiLayers.Dialog;
    }

    /// <summary>The narrator's speech dialog, hidden until it speaks; over the badges of the plants it stands among.</summary>
    public void InitGarvoSayDialogBox()
    {
        var box = FGUIConstant.garvoSayDialogBoxComponent = Create("GarvoSayDialogBox");
        if (box == null) return;
        box.RenderLayer = UiLayers.Dialog;
        Hide(box);
    }

    public void InitVictoryBox()
    {
        var box = FGUIConstant.victoryBoxComponent = Create("VictoryBox");
        if (box == null) return;
        box.RenderLayer = UiLayers.Dialog;
        box.GetChild("exit")?.OnClick.Set(_ => Application.Quit());
        // The manager is looked up at the click, not while the box is being built, so it need not
        // exist yet at this point.
        box.GetChild("title")?.OnClick.Set(_ => FGUIManager.Instance.GoTitle());
        box.Visible = false;
    }

    public void InitGameOver()
    {
        var box = FGUIConstant.gameOverBoxComponent = Create("GameOverBox");
        if (box == null) return;
        box.RenderLayer = UiLayers.Dialog;
        box.GetChild("n2")?.OnClick.Set(_ =>
        {
            // The interface boxes are taken down before the level is loaded again, since the
            // loaded scene builds its own set.
            FGUIManager.Instance.DestroyAllComponent();
            SceneManager.LoadScene("Level1");
        });
        box.GetChild("n3")?.OnClick.Set(_ => FGUIManager.Instance.GoTitle());
    }

    public void InitGameMenuBox()
    {
        var right = FGUIConstant.rightButtonBoxComponent = Create("RightButtonBox");
        var menu = FGUIConstant.gameMenuBoxComponent = Create("GameMenuBox");
        if (right != null)
        {
            if (GameManager.Instance.resolution == 1) right.X -= ResolutionShift;
            // The pause button in this box also resumes the game, so the box has to keep running
            // during a pause.
            right.RunsWhilePaused = true;
            RightButtonBoxBuilder.ShowPause(right);
            right.GetChild(RightButtonBoxBuilder.Menu)?.OnClick.Set(_ => FGUIManager.Instance.OpenGameMenu());
            right.GetChild(RightButtonBoxBuilder.Pause)?.OnClick.Set(_ => PauseController.Instance?.Toggle());
        }
        if (menu == null) return;
        menu.RenderLayer = UiLayers.Menu;
        menu.RunsWhilePaused = true;
        // Starts hidden; the menu button above and the Esc key open it through FGUIManager.
        menu.Visible = false;
        GameMenuBoxWiring.Wire(menu, (VolumeConstant.musicVolume, VolumeConstant.effectVolume, VolumeConstant.sayVolume));
        menu.GetChild(GameMenuBoxWiring.TitleButton)?.OnClick.Set(_ => FGUIManager.Instance.GoTitle());
    }

    /// <summary>
    /// Wires the box shown before the battle. Each choice is written to GameManager at once, and
    /// the handlers refuse changes after StartAccepted, so a late click cannot alter a battle that
    /// is starting. Values from PreparationPreset win over the ones GameManager already holds.
    /// </summary>
    public void InitPreparation()
    {
        var box = FGUIConstant.preparationBoxComponent = Create("PreparationBox");
        if (box == null) return;
        box.RenderLayer = UiLayers.Dialog;
        var game = GameManager.Instance;
        var description = box.GetChild<UiText>("n4");
        var custom = box.GetChild<UiComponent>("customText");
        if (box.GetChild("n5") is UiList difficulties)
        {
            difficulties.ItemRenderer = (i, item) =>
            {
                // The list index is used as the difficulty id, so ids must run from 0 without
                // gaps; an entry with no record stays unfilled and gets no handler.
                var record = ZarloUtils.Tables.GameDifficulty.GetOrDefault(i);
                if (record == null || item is not UiComponent entry) return;
                if (entry.GetChild("n2") is UiText label) label.Text = record.Name;
                entry.OnClick.Set(_ =>
                {
                    if (game.StartAccepted) return;
                    ChooseDifficulty(record, description);
                    if (custom != null) custom.Visible = false;
                    if (description != null) description.Visible = true;
                });
            };
            difficulties.NumItems = 4;
        }
        // A preset difficulty comes first, then the game's current one. If that id has no row in
        // the table, nothing is preselected and the description is not written.
        var preselected = ZarloUtils.Tables.GameDifficulty.GetOrDefault(PreparationPreset.Difficulty ?? game.difficulty);
        if (preselected != null)
        {
            ChooseDifficulty(preselected, description);
            // Using the id as child index works because the renderer above fills entry i with
            // record i. The list must have been filled before this line.
            if (box.GetChild("n5") is UiList entries && entries.GetChildAt(preselected.Id) is UiButton entry) entry.Selected = true;
        }
        if (custom != null) custom.Visible = false;
        box.GetChild("custom")?.OnClick.Set(_ =>
        {
            if (game.StartAccepted) return;
            // Only marks the choice as custom; the numbers are read from the form when the start
            // button is pressed.
            game.difficulty = GameManager.CustomDifficulty;
            // The custom button is not an entry of the list, so the selection there has to be
            // cleared by hand.
            if (box.GetChild("n5") is UiList entries)
                for (var i = 0; i < entries.NumChildren; i++)
                    if (entries.GetChildAt(i) is UiButton entry) entry.Selected = false;
            if (description != null) description.Visible = false;
            if (custom != null) custom.Visible = true;
        });
        // Passing i as an argument gives each handler its own value; "wave2" keeps 2 even after
        // the loop has moved on.
        for (var i = 0; i < 3; i++) WireChoice(box, "wave" + i, i, v => game.waveType = v);
        for (var i = 0; i < 4; i++) WireChoice(box, "popularity" + i, i, v => game.popularity = v);
        // The values are settled before the matching buttons are selected below, so a change event
        // raised by the selection writes the number that is already there.
        game.waveType = PreparationPreset.WaveType ?? game.waveType;
        game.popularity = PreparationPreset.Annoyance ?? game.popularity;
        if (box.GetChild("wave" + game.waveType) is UiButton wave) wave.Selected = true;
        if (box.GetChild("popularity" + game.popularity) is UiButton annoying) annoying.Selected = true;
        // Keeps the title, the description and the stored id in step, for both a click and a
        // preset.
        void ChooseStrengthen(GameStrengthenEntity record)
        {
            if (box.GetChild("n16") is UiText title) title.Text = record.Name;
            if (box.GetChild("n17") is UiText text) text.Text = record.Describe;
            game.strengthenIndex = record.Id;
        }
        if (box.GetChild("n15") is UiList strengthens)
        {
            strengthens.ItemRenderer = (i, item) =>
            {
                // Strengthen ids start at 1: entry 0 shows record 1, and the preset below goes
                // back with id - 1.
                var record = ZarloUtils.Tables.GameStrengthen.GetOrDefault(i + 1);
                if (record == null || item is not UiComponent entry) return;
                if (entry.GetChild("n7") is UiText label) label.Text = record.Name;
                if (entry.GetChild("icon") is UiLoader icon) icon.Url = UiPackages.Url(PackageName, "strengthen" + record.Id);
                entry.OnClick.Set(_ =>
                {
                    if (!game.StartAccepted) ChooseStrengthen(record);
                });
            };
            strengthens.NumItems = 5;
            // A preset that is null, 0 or negative, or whose id is not in the table, selects
            // nothing and leaves strengthenIndex as it was. Preset 3 fills in record 3 and selects
            // the child at index 2.
            if (PreparationPreset.Strengthen is > 0 and var id && ZarloUtils.Tables.GameStrengthen.GetOrDefault(id) is { } preset)
            {
                ChooseStrengthen(preset);
                if (strengthens.GetChildAt(id - 1) is UiButton entry) entry.Selected = true;
            }
        }
        // Stays null when the box has no custom fields; OnStartButton then refuses to start with
        // the custom difficulty.
        var form = custom != null ? new CustomDifficultyForm(custom) : null;
        box.GetChild("n10")?.OnClick.Set(_ => OnStartButton(form));
    }

    /// <summary>
    /// Sets the id and the entity built from the same record together, so they cannot disagree, and
    /// writes the description from that entity.
    /// </summary>
    private static void ChooseDifficulty(GameDifficultyEntity record, UiText description)
    {
        var game = GameManager.Instance;
        game.difficulty = record.Id;
        game.difficultyEntity = Entity.GameDifficultyEntity.CreateEntity(record);
        if (description != null) description.Text = DifficultyDescription(game.difficultyEntity);
    }

    private static void WireChoice(UiComponent box, string name, int value, Action<int> choose)
    {
        if (box.GetChild(name) is UiButton button) button.OnChanged.Set(_ =>
        {
            // A change is also raised when a button loses its selection, so only the one now
            // selected may write its value.
            if (button.Selected && !GameManager.Instance.StartAccepted) choose(value);
        });
    }

    /// <summary>The start button, once: the custom difficulty must be readable, then the start sequence runs.</summary>
    private static void OnStartButton(CustomDifficultyForm custom)
    {
        var game = GameManager.Instance;
        // Once a start has been accepted, further presses do nothing.
        if (game.StartAccepted) return;
        // Both a missing form (null) and a failed Apply (false) differ from true, so either one
        // stops the start and leaves the box usable.
        if (game.difficulty == GameManager.CustomDifficulty && custom?.Apply(game) != true) return;
        game.PreparationEnd();
    }

    /// <summary>The lines that describe a difficulty, each ended by a line break.</summary>
    public static string DifficultyDescription(Entity.GameDifficultyEntity d)
    {
        var text = new StringBuilder();
        text.Append(d.Name).Append("难度\n");
        text.Append("僵尸血量*").Append(Number(d.HealthPower)).Append(" 僵尸间隔*").Append(Number(d.IntervalPower)).Append('\n');
        text.Append("僵尸速度*").Append(Number(d.SpeedPower)).Append(" 僵尸攻击*").Append(Number(d.AttackPower)).Append('\n');
        text.Append("初始阳光").Append(d.InitSun.ToString(CultureInfo.InvariantCulture)).Append('\n');
        // Modes outside 0 to 3 give null, and the line is then left out instead of being printed
        // empty.
        var mode = d.LevelUpMode switch
        {
            0 => "强化必定成功",
            1 => "强化会失败",
            2 => "6级以上强化失败掉级",
            3 => "全等级失败掉级",
            _ => null,
        };
        if (mode != null) text.Append(mode).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// At most six decimals, without trailing zeros and with a point in every culture: 1.5 gives
    /// "1.5" and 1 gives "1".
    /// </summary>
    private static string Number(float value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    /// <summary>Builds (or rebuilds in place) the card tray of the chosen layout.</summary>
    public void InitCardSlot()
    {
        var root = UiRoot.Current;
        var old = FGUIConstant.cardSlotBoxComponent;
        // Remembers where the old tray sat among the root's children, so a rebuild keeps its
        // drawing order; -1 means there is no tray to replace.
        var oldIndex = old != null && root != null ? root.GetChildIndex(old) : -1;
        if (oldIndex >= 0) root.RemoveChild(old);
        // Clamped to the three names, so a style of 5 gives CardSlotBox2 and -1 gives CardSlotBox.
        var tray = Create(TrayNames[Math.Clamp(GameConstant.cardSlotBoxStyle, 0, 2)]);
        // Stored even when null, and before the calls near the end of this method, which are not
        // handed the tray and have to find it for themselves.
        FGUIConstant.cardSlotBoxComponent = tray;
        if (tray == null) return;
        var slots = CardSlotManager.Instance;
        var touch = GameConstant.platform == 1;
        WireTool(tray.GetChild("n6"), () => CardClickManager.Instance.Shovel(slots.shovel), touch);
        WireTool(tray.GetChild("n8"), () => CardClickManager.Instance.LevelUpButton(slots.levelUpButton), touch);
        if (tray.GetChild("n5") is UiList list)
        {
            list.ItemRenderer = (i, item) =>
            {
                // The list may ask for more entries than there are cards; the extra ones are left
                // unfilled.
                if (item is not UiComponent entry || i >= slots.cardList.Count) return;
                var card = slots.cardList[i];
                entry.Data = card;
                if (entry.GetChild("n7") is UiText cost) cost.Text = card.sun.ToString(CultureInfo.InvariantCulture);
                if (entry.GetChild("icon") is UiLoader icon) icon.Url = UiPackages.Url(PackageName, card.imgName);
                WireTool(entry, () => CardClickManager.Instance.Card(card), touch);
                // Set keeps one handler for each entry even if the list renders it again, and the
                // new handler refers to the current card.
                entry.OnRollOver.Set(_ =>
                {
                    FGUIManager.Instance?.OpenCardText(card);
                    // The single text box is shared by the whole tray, so it has to be placed anew
                    // for each entry the pointer enters.
                    PlaceCardText(entry);
                });
                entry.OnRollOut.Set(_ => FGUIManager.Instance?.CloseCardText());
                if (entry.GetChild("levelUpButton") is { } levelUp)
                {
                    levelUp.RenderLayer = UiLayers.Box;
                    // Decided when the entry is rendered; the redraw in UpdateCardSlot does not
                    // touch this button.
                    levelUp.Visible = LevelManager.Instance?.CanLevelUp(card) == true;
                    levelUp.OnClick.Set(e =>
                    {
                        // The button lies inside the card's entry; stopping the event keeps the
                        // click from travelling up to it.
                        e.StopPropagation();
                        LevelManager.Instance?.LevelUp(card);
                    });
                }
                if (entry.GetChild("level") is { } badge) badge.Visible = card.level > 0;
            };
            list.NumItems = slots.cardList.Count;
        }
        Garvo.Entity.Say.TrayTool.HideBanned(Garvo.Manager.GarvoBuffManager.Instance);
        // A rebuilt tray starts hidden, even if the old one was visible, so showing it is left to
        // the caller.
        tray.Visible = false;
        SunManager.Instance?.SetSunPosition();
        SunManager.Instance?.UpdateSunUI();
        FGUIManager.Instance?.UpdateLevelBase();
        // Put back only if an old tray was on the root. The index is limited to the present number
        // of children, because the list may have become shorter since it was read.
        if (oldIndex >= 0) root.AddChildAt(tray, Math.Min(oldIndex, root.NumChildren));
    }

    // Beside the entry, outside the tray, on the screen: the same rule for every layout and platform.
    private static void PlaceCardText(UiObject entry)
    {
        // Does nothing when either the text box or the tray is missing, or when the box is not of
        // the type that knows how to place itself.
        if (FGUIConstant.cardTextBox is Game.Content.Ui.CardTextBox box && FGUIConstant.cardSlotBoxComponent is { } tray) box.PlaceNextTo(entry, tray);
    }

    private static void WireTool(UiObject button, Action press, bool touch)
    {
        if (button == null) return;
        // Acts as soon as the pointer goes down, so on touch screens a card can be picked up and
        // dragged in a single movement.
        button.OnTouchBegin.Set(_ => press());
        if (touch) button.OnTouchEnd.Set(_ =>
        {
            // A release counts as a click only after more than 0.1 of pickUpTime: at 0.3 a drag is
            // finished where the finger lifts, at 0.05 a quick tap leaves the card in hand for a
            // second touch.
            if (HandManager.Instance.pickUpTime > 0.1f) HandManager.Instance.LeftClick();
        });
    }

    /// <summary>Builds the progress bar box, hidden until the battle starts.</summary>
    public void InitProgressBarBox()
    {
        var box = FGUIConstant.progressBarBoxComponent = Create("ProgressBarBox");
        if (box == null) return;
        FGUIConstant.waveProgressBarComponent = box.GetChild<UiComponent>("n20");
        FGUIConstant.bossHealthBarComponent = box.GetChild<UiComponent>("n19");
        if (GameManager.Instance.resolution == 1) box.X -= ResolutionShift;
        if (box.GetChild("n10") is UiText label) label.Text = "指导版";
        var waveBox = FGUIConstant.waveProgressBarComponent;
        if (waveBox?.GetChild("n0") is UiProgressBar wave)
        {
            var waves = Waves();
            wave.Min = 0;
            // The scale runs over wave indexes, not counts: six waves give a Max of 5, so the last
            // wave, index 5, lies at the full end.
            wave.Max = waves.Count - 1;
            wave.Value = 0;
            for (var i = 0; i < waves.Count; i++)
            {
                // The order of the tests matters: a flag is created only for big waves.
                if (!waves[i].BigWave || Create("ProgressBarFlag") is not { } flag) continue;
                // The bar fills from right to left: its x is its right end. A lone wave is the last: its flag sits at the end.
                var d = waves[i].LastWave ? -5f : 2f;
                var along = wave.Max > 0 ? i / wave.Max : 1f;
                // With six waves, the flag of index 2 lies 2 / 5 = 0.4 of the width plus 2 to the
                // left of wave.X; the last wave's flag lies the full width less 5.
                flag.SetPosition(wave.X - (along * wave.Width + d), wave.Y - 15);
                // Flags are queued in wave order, so the one at the front belongs to the earliest
                // big wave.
                ZombieTurnManager.Instance?.bigWaveFlagQueue.Enqueue(flag);
                // Each flag goes in at index 2, above the first two children and below the flags
                // added earlier; a box with fewer children gets it at the end.
                waveBox.AddChildAt(flag, Math.Min(2, waveBox.NumChildren));
            }
        }
        if (FGUIConstant.bossHealthBarComponent?.GetChild("n0") is UiProgressBar boss)
        {
            boss.Min = 0;
            boss.Max = 100;
            boss.Value = 100;
        }
        // Called after both bars have their ranges and the fields are stored, so the refresh works
        // on finished bars.
        FGUIManager.Instance?.UpdateProgressBarBox();
        box.Visible = false;
    }

    private static IReadOnlyList<ZombieTurnRecord> Waves()
    {
        var tables = ZarloUtils.Tables;
        // Types 1 and 2 have tables of their own; 0 and any other value use ZombieTurn0.
        return GameManager.Instance.waveType switch
        {
            1 => tables.ZombieTurn1.DataList,
            2 => tables.ZombieTurn2.DataList,
            _ => tables.ZombieTurn0.DataList,
        };
    }

    /// <summary>Every frame: dims the cards that cannot be taken and shows their cooldown.</summary>
    public void UpdateCardSlot()
    {
        var tray = FGUIConstant.cardSlotBoxComponent;
        var slots = CardSlotManager.Instance;
        // The tray or the card manager may not exist yet in the first frames, and then there is
        // nothing to redraw.
        if (tray == null || slots == null) return;
        if (tray.GetChild("n5") is UiList list)
            for (var i = 0; i < list.NumChildren && i < slots.cardList.Count; i++)
            {
                // Entry i is taken to show card i, as the renderer in InitCardSlot fills them; the
                // loop stops at the shorter of the two lists.
                if (list.GetChildAt(i) is not UiComponent entry) continue;
                var card = slots.cardList[i];
                var dim = entry.GetChild("n8");
                var fill = entry.GetChild<UiImage>("n9");
                // Being selected is tested first, so a card in hand is fully covered even if it is
                // available. A card that cannot be taken shows the remaining share of its
                // cooldown: 3 left of 10 gives 0.3. With a cooldown of 0 it is dimmed without a
                // fill, which also avoids dividing by zero.
                float amount;
                bool dimmed;
                if (card.Selected) (dimmed, amount) = (true, 1f);
                else if (card.IsAvailable()) (dimmed, amount) = (false, 0f);
                else (dimmed, amount) = (true, card.coolDown > 0 ? card.currentCoolDown / card.coolDown : 0f);
                if (dim != null) dim.Visible = dimmed;
                if (fill != null) fill.FillAmount = amount;
            }
        // A tool in hand disappears from the tray through Alpha and returns when put back; Visible
        // is left alone, so a tool hidden that way stays hidden.
        if (tray.GetChild("n6") is { } shovel) shovel.Alpha = slots.shovel.Selected ? 0 : 1;
        if (tray.GetChild("n8") is { } levelUp) levelUp.Alpha = slots.levelUpButton.Selected ? 0 : 1;
    }
}
