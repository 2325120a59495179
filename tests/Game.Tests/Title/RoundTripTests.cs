/*
 * Plays from the title into a battle and back, and checks that nothing of a scene survives its
 * end. Play runs one whole battle and leaves it by one of the Endings, returning the battle's
 * interface boxes so that a test can see them disposed. Census counts what the host holds, and
 * Settled takes that count after a fixed number of frames, so that two visits to the title can be
 * compared. Other tests look for a battle scene still held in memory, for title objects left on
 * screen, and for the autoplayer finding its own way into a battle.
 */
using System.Runtime.CompilerServices;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using FGUI;
using FGUI.Controller;
using Game.Autoplay;
using Game.Content.Ui;
using Game.Scenes;
using Game.Tests.Battle;
using Garvo.Manager;
using Grass.Controller;
using Hand;
using Zombie.Manager;

namespace Game.Tests.MainMenu;

/// <summary>Title, battle, an end of the battle, the title again: as often as the player likes, leaving nothing behind.</summary>
public class RoundTripTests
{
    /// <summary>What lives on the host: scene objects, interface objects, tweens, routines, delayed calls and sounds.</summary>
    private readonly record struct Census(int Objects, int Interface, int Tweens, int Routines, int Invokes, int Voices)
    {
        /// <summary>
        /// As a record struct it compares by value, so one Assert.Equal checks all six counts and a
        /// failure prints them by name.
        /// </summary>
        public static Census Of(GameHost host, HeadlessAudio audio) => new(
            host.Scene.AllObjects().Count(), CountUnder(UiRoot.Current), host.Tweens.Count, host.Routines.Count,
            host.Invokes.Count, audio.PlayingCount);

        /// <summary>
        /// Counts all descendants but not the box itself: a root with two children, one of them
        /// holding three, gives 5.
        /// </summary>
        private static int CountUnder(UiComponent box)
        {
            var count = 0;
            for (var i = 0; i < box.NumChildren; i++)
                count += 1 + (box.GetChildAt(i) is UiComponent inner ? CountUnder(inner) : 0);
            return count;
        }
    }

    /// <summary>The ways a battle goes back to the title: the victory box, the game-over box, the battle's menu.</summary>
    private static readonly Dictionary<string, Action<TitleScreen>> Endings = new()
    {
        ["victory"] = title =>
        {
            // Opens the victory box directly, so the battle need not be won.
            FGUIManager.Instance.OpenVictory();
            title.Settle();
            title.ClickOn(FGUIConstant.victoryBoxComponent, GameMenuBoxWiring.TitleButton);
        },
        ["defeat"] = title =>
        {
            var home = title.Host.Scene.Find("HomeLine").GetComponent<PlantHomeLineController>();
            home.GameOver();
            // The game-over box is opened by hand after the wait, and must have settled before its
            // button can be clicked.
            title.Headless.Wait(2f);
            home.OpenGameOverUI();
            title.Settle();
            title.ClickOn(FGUIConstant.gameOverBoxComponent, "n3");
        },
        ["menu"] = title =>
        {
            // The menu's own button is reached only once the right-hand button has opened the
            // menu.
            title.ClickOn(FGUIConstant.rightButtonBoxComponent, "n0");
            title.Settle();
            title.ClickOn(FGUIConstant.gameMenuBoxComponent, GameMenuBoxWiring.TitleButton);
        },
    };

    private const int TitleFrames = 30;
    private const float BattleSeconds = 25f;

    /// <summary>
    /// Play ends with one step on the title, so 29 more make TitleFrames. Running animations would
    /// change the counts, hence the same number of frames on each return.
    /// </summary>
    private static Census Settled(TitleScreen title)
    {
        title.Headless.Step(TitleFrames - 1);
        return Census.Of(title.Host, title.Headless.Audio);
    }

    /// <summary>From the title through a started battle of some seconds and the given ending back to the title.</summary>
    private static List<UiComponent> Play(TitleScreen title, string ending, bool started = false)
    {
        // A caller that has already started the battle passes started as true, since the title is
        // gone by then and has no start button left to press.
        if (!started) title.StartBattle();
        Assert.True(title.Headless.WaitUntil(() => FGUIConstant.preparationBoxComponent is { OnStage: true }, 5f), "no preparation dialog");
        title.Settle();
        title.ClickOn(FGUIConstant.preparationBoxComponent, "n10");
        Assert.True(title.Headless.WaitUntil(() => GameManager.Instance.started, 10f), "the battle did not start");
        title.Headless.Wait(BattleSeconds);
        // The handles are read before the ending and put in a list at once. BattleHandles is
        // evaluated lazily, so a later look would read the static fields after the scene change.
        var handles = BattleHandles().ToList();
        Endings[ending](title);
        Assert.True(title.Headless.WaitUntil(() => title.OnTitle, 1f), $"the {ending} did not lead back to the title");
        title.Headless.Step();
        return handles;
    }

    /// <summary>
    /// Boxes that this battle did not create are null and left out.
    /// </summary>
    private static IEnumerable<UiComponent> BattleHandles() => new[]
    {
        FGUIConstant.cardTextBox, FGUIConstant.preparationBoxComponent, FGUIConstant.textBoxComponent, FGUIConstant.victoryBoxComponent,
        FGUIConstant.bossHealthBarComponent, FGUIConstant.cardSlotBoxComponent, FGUIConstant.gameMenuBoxComponent,
        FGUIConstant.gameOverBoxComponent, FGUIConstant.progressBarBoxComponent, FGUIConstant.rightButtonBoxComponent,
        FGUIConstant.waveProgressBarComponent, FGUIConstant.garvoSayDialogBoxComponent, FGUIConstant.handbookBoxComponent,
    }.Where(h => h != null);

    [Fact]
    public void Five_round_trips_come_back_to_the_title_as_it_first_was()
    {
        using var title = new TitleScreen();
        // The baseline is taken before any battle, so every round is measured against the
        // untouched title and a small leak per round cannot creep into it.
        var first = Settled(title);
        var endings = Endings.Keys.ToArray();

        for (var round = 0; round < 5; round++)
        {
            // Five rounds over three endings use two of them twice, which also covers a repeated
            // ending.
            var ending = endings[round % endings.Length];
            // Collected before Play, because the battle puts its own box into
            // rightButtonBoxComponent and the title's could no longer be reached there.
            var titleBoxes = new[] { title.MainMenu, title.Settings, FGUIConstant.rightButtonBoxComponent };
            var battleBoxes = Play(title, ending);

            Assert.All(titleBoxes.Concat(battleBoxes), b => Assert.True(b.IsDisposed, $"round {round + 1} ({ending}): '{b.ResourceUrl ?? b.Name}' outlived its scene"));
            // These static references must be empty on the title; one left set would keep its
            // battle object alive.
            Assert.Null(GameManager.Instance);
            Assert.Null(GarvoManager.Instance);
            Assert.Null(HandManager.Instance);
            Assert.Null(ZombieTurnManager.Instance);
            Assert.Null(FGUIInitController.Instance);
            Assert.Equal(first, Settled(title));
        }
    }

    /// <summary>
    /// Kept out of line so that no local or temporary of the test method still refers to the scene
    /// when the collector runs. Only the weak reference leaves this method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference BattleLeftBy(TitleScreen title, string ending)
    {
        // The battle has to be started here and not in Play, because the weak reference must be
        // taken while its scene is the current one.
        title.StartBattle();
        var battle = new WeakReference(title.Host.Scene);
        Play(title, ending, started: true);
        return battle;
    }

    [Theory]
    [InlineData("victory")]
    [InlineData("menu")]
    public void A_battle_left_for_the_title_can_be_let_go_of(string ending)
    {
        using var title = new TitleScreen();

        var battle = BattleLeftBy(title, ending);
        title.Headless.Step(TitleFrames);
        // The second collection frees objects that the first one only handed to their finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(battle.IsAlive, $"the battle left by the {ending} is still reachable from the title");
    }

    [Fact]
    public void Starting_leaves_only_the_hidden_handbook_of_the_title_on_the_screen()
    {
        using var title = new TitleScreen();
        var root = UiRoot.Current;
        // Listed before the battle starts, because the root's children change with the scene.
        var titleObjects = Enumerable.Range(0, root.NumChildren).Select(root.GetChildAt).ToList();
        Assert.Contains(titleObjects, o => o.Name == Game.Content.Title.TitleLogoBuilder.Name);

        title.StartBattle();

        // The handbook is exempt from disposal; it only has to be hidden, as checked next.
        Assert.All(titleObjects.Where(o => o != title.Handbook), o => Assert.True(o.IsDisposed, $"'{o.ResourceUrl ?? o.Name}' of the title outlived it"));
        Assert.False(title.Handbook.Shown);
    }

    [Fact]
    public void The_autoplayer_starts_from_the_title_and_reaches_a_battle()
    {
        var player = new AutoPlayer();
        // The autoplayer acts through the input that AutoInput wraps, so no test code clicks
        // anything here.
        var host = new GameHost(new AutoInput(new HeadlessInput(), player), new HeadlessAudio(), 3);
        host.Screen.Width = 1072;
        host.Screen.Height = 603;
        using var launch = new BattleLaunch(host, scene: GameSetup.DefaultScene);

        // Allows 30 simulated seconds in steps of a sixtieth and stops as soon as a battle has
        // started. Running out of time is reported by the assertions below.
        for (var t = 0f; t < 30f && GameManager.Instance is not { started: true }; t += 1f / 60f) host.Step(1f / 60f);

        Assert.Equal(Level1Scene.Name, host.Scene.Name);
        Assert.True(GameManager.Instance is { started: true }, "the autoplayer did not start a battle from the title");
    }
}
