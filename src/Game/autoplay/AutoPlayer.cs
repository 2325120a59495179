using System.Numerics;
using CardSlot;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using FGUI;
using Garvo.Manager;
using Grass.Manager;
using Hand;
using Level.Manager;
using Skill.Manager;

namespace Game.Autoplay;

/// <summary>
/// A simple player that works the battle through the pointer alone: it presses start on the title screen, keeps
/// the preparation dialog's defaults and presses start, then clicks a dropped trophy and the suns on the lawn, and plants by
/// <see cref="PlantingPlan"/>, pressing a card, moving over the cell and clicking like a person would. With sun
/// to spare it levels up by <see cref="LevelUpPlan"/>: it takes the tray's level-up tool, slides the pointer in
/// small steps to the plant and clicks; in a skill choice it always clicks the first skill. A question of the
/// narrator it reads, then slides to the answer <see cref="QuestionPlan"/> picks and clicks it before the countdown
/// ends, and waits out a ban on planting. Given an annoyance level, it picks that level in the preparation dialog
/// before it presses start.
/// </summary>
public sealed class AutoPlayer
{
    private const string StartButton = "n10";
    private const string CardList = "n5";
    private const string LevelUpTool = "n8";
    private const string SkillList = "n0";
    private const string SkillButton = "n0";

    /// <summary>Pixels the pointer moves per frame when it slides.</summary>
    private const float SlideStep = 12f;

    /// <summary>Frames the pointer rests over a cell before the click, so the cell triggers report it.</summary>
    private const int SettleFrames = 3;

    /// <summary>Frames to wait after a click, past the hand's lock.</summary>
    private const int AfterClickFrames = 10;

    /// <summary>Frames between two looks at the battle when there is nothing to do.</summary>
    private const int IdleFrames = 10;

    /// <summary>Seconds before the start button is pressed again if the battle has not started.</summary>
    private const float StartRetry = 10f;

    /// <summary>Seconds between seeing a question and setting off for an answer, besides reading it.</summary>
    public const float ReactionSeconds = 0.6f;

    /// <summary>Characters of a question and its answers read per second.</summary>
    public const float ReadingPace = 6f;

    /// <summary>Seconds of the countdown left when the pointer reaches the answer at the latest.</summary>
    public const float CountdownMargin = 1f;

    /// <summary>From the last cell of the bottom row to a spot just right of the lawn.</summary>
    private static readonly Vector3 OffTheLawn = new(1.3f, 0, 0);

    private readonly Queue<PointerStep> _steps = new();
    private Vector2 _pointer;
    private float _startPressedAt = float.NegativeInfinity;
    private readonly int? _annoyance;
    private string _question;
    private float _questionSeenAt;
    private bool _answered;

    /// <param name="annoyance">the narrator annoyance level to pick before the start, or null to keep the dialog's</param>
    public AutoPlayer(int? annoyance = null) => _annoyance = annoyance;

    /// <summary>Plants the autoplayer has put on the lawn.</summary>
    public int Planted { get; private set; }

    /// <summary>Level-up attempts the autoplayer has clicked.</summary>
    public int LevelUpsTried { get; private set; }

    /// <summary>The narrator's questions the autoplayer has clicked an answer to.</summary>
    public int QuestionsAnswered { get; private set; }

    /// <summary>The pointer for this frame; plans the next moves whenever the last ones are done.</summary>
    public PointerStep NextStep()
    {
        if (_steps.Count == 0) Plan();
        if (_steps.Count == 0) return new PointerStep(_pointer, false);
        var step = _steps.Dequeue();
        _pointer = step.Position;
        return step;
    }

    private void Plan()
    {
        var host = GameHost.Current;
        var game = GameManager.Instance;
        if (PressTitleStart()) return;
        if (host?.Scene == null || game == null || BattleOutcome.Read(host) != BattleResult.Running)
        {
            Rest(IdleFrames);
            return;
        }
        if (!game.started)
        {
            PressStart(host);
            return;
        }
        if (PickSkill()) return;
        var hand = HandManager.Instance;
        if (hand != null && !hand.IsEmpty())
        {
            // Something is still held (the cell was taken meanwhile): a click off the lawn puts it down.
            Click(ScreenOf(host, Scenes.Level1Scene.Cell(4, 8) + OffTheLawn), AfterClickFrames);
            return;
        }
        if (AnswerQuestion(host)) return;
        if (PickTrophy(host)) return;
        if (PickSun(host)) return;
        if (PlantNext(host)) return;
        if (LevelUpNext(host)) return;
        Rest(IdleFrames);
    }

    /// <summary>On the title screen, presses its start button as a person would.</summary>
    private bool PressTitleStart()
    {
        var box = FGUIConstant.mainMenuBoxComponent;
        var start = box?.GetChild(FGUI.Controller.FGUIMainMenuInitController.StartButton);
        if (FGUI.Controller.FGUIMainMenuInitController.Instance == null || box is not { OnStage: true } || start == null) return false;
        Click(CentreOf(start), AfterClickFrames);
        return true;
    }

    private void PressStart(GameHost host)
    {
        var box = FGUIConstant.preparationBoxComponent;
        var button = box?.GetChild(StartButton);
        if (box == null || !box.OnStage || button == null || host.Clock.TimeSinceStart - _startPressedAt < StartRetry)
        {
            Rest(IdleFrames);
            return;
        }
        if (_annoyance is int level && box.GetChild("popularity" + level) is UiButton { Selected: false } radio)
        {
            Slide(CentreOf(radio));
            Click(CentreOf(radio), AfterClickFrames);
            return;
        }
        _startPressedAt = host.Clock.TimeSinceStart;
        Click(CentreOf(button), AfterClickFrames);
    }

    /// <summary>
    /// While a question of the narrator waits for an answer: reads it, then slides to the chosen answer and clicks
    /// it, leaving time on the countdown for the slide. Once it has clicked, the dialog is no longer its business
    /// until it shows another question.
    /// </summary>
    private bool AnswerQuestion(GameHost host)
    {
        var now = host.Clock.TimeSinceStart;
        if (OpenQuestion.Read() is not { } question)
        {
            _question = null;
            return false;
        }
        if (question.Text != _question)
        {
            (_question, _questionSeenAt, _answered) = (question.Text, now, false);
        }
        if (_answered) return false;
        var answer = QuestionPlan.TakesA(question.Id, SunManager.Instance?.sunValue ?? 0) ? question.Yes : question.No;
        var at = CentreOf(answer);
        var slideFrames = MathF.Ceiling(Vector2.Distance(_pointer, at) / SlideStep);
        var read = _questionSeenAt + ReactionSeconds + question.ReadText.Count(char.IsLetterOrDigit) / ReadingPace;
        var latest = question.Remaining is float left ? now + left - CountdownMargin - slideFrames * host.Clock.DeltaTime : read;
        if (now < Math.Min(read, latest))
        {
            Rest(IdleFrames);
            return true;
        }
        if (Vector2.Distance(_pointer, at) > 0.5f)
        {
            Slide(at);
            _steps.Enqueue(new PointerStep(at, false));
            return true;
        }
        Click(at, AfterClickFrames);
        _answered = true;
        QuestionsAnswered++;
        return true;
    }

    /// <summary>Clicks a dropped trophy, a copy of the battle's trophy template.</summary>
    private bool PickTrophy(GameHost host)
    {
        var trophy = BattleOutcome.DroppedTrophy(host.Scene);
        if (trophy == null) return false;
        Click(ScreenOf(host, trophy.Transform.Position), AfterClickFrames);
        return true;
    }

    private bool PickSun(GameHost host)
    {
        foreach (var root in host.Scene.Roots)
        {
            if (root.GetComponent<SunController>() is not { flag: false } sun || !root.ActiveInHierarchy) continue;
            var at = ScreenOf(host, sun.Transform.Position);
            if (at.X < 0 || at.Y < 0 || at.X > host.Screen.Width || at.Y > host.Screen.Height) continue;
            Click(at, 2);
            return true;
        }
        return false;
    }

    private bool PlantNext(GameHost host)
    {
        var tray = CardSlotManager.Instance;
        var grass = GrassManager.Instance;
        var sun = SunManager.Instance;
        if (tray == null || grass == null || sun == null) return false;
        // The narrator has banned planting for a while: a card pressed now could not be put down.
        if (GarvoBuffManager.Instance?.banPlace == true) return false;
        if (PlantingPlan.Next(tray, grass, sun.sunValue) is not var (card, row, column)) return false;
        var entry = CardEntry(tray, card);
        if (entry == null || !entry.OnStage) return false;
        Click(CentreOf(entry), 2);
        var cell = ScreenOf(host, Scenes.Level1Scene.Cell(row, column));
        for (var i = 0; i < SettleFrames; i++) _steps.Enqueue(new PointerStep(cell, false));
        Click(cell, AfterClickFrames);
        Planted++;
        return true;
    }

    /// <summary>
    /// While a skill choice is open, clicks its first skill whenever the box stands still: a plant's choices
    /// answer only once the box has opened, and a click while it closes would start the closing again.
    /// </summary>
    private bool PickSkill()
    {
        var box = SkillManager.Instance?.currentSkillSelectBoxComponent;
        if (box == null) return false;
        var button = box.GetChild<UiList>(SkillList)?.GetChildAt(0) is UiComponent item ? item.GetChild(SkillButton) : null;
        if (button == null || !box.OnStage || box.GetTransition("t0") is { Playing: true })
        {
            Rest(IdleFrames);
            return true;
        }
        Slide(CentreOf(button));
        Click(CentreOf(button), AfterClickFrames);
        return true;
    }

    private bool LevelUpNext(GameHost host)
    {
        var tray = CardSlotManager.Instance;
        var grass = GrassManager.Instance;
        var sun = SunManager.Instance;
        var levels = LevelManager.Instance;
        if (tray == null || grass == null || sun == null || levels == null) return false;
        if (GarvoBuffManager.Instance?.banLevelUp == true) return false;
        var tool = FGUIConstant.cardSlotBoxComponent?.GetChild(LevelUpTool);
        if (tool == null || !tool.OnStage) return false;
        if (LevelUpPlan.Next(tray, grass, levels, sun.sunValue) is not { } plant) return false;
        Slide(CentreOf(tool));
        Click(CentreOf(tool), 2);
        var at = ScreenOf(host, plant.Transform.Position);
        Slide(at);
        for (var i = 0; i < SettleFrames; i++) _steps.Enqueue(new PointerStep(at, false));
        Click(at, AfterClickFrames);
        LevelUpsTried++;
        return true;
    }

    private static UiObject CardEntry(CardSlotManager tray, CardEntity card)
    {
        var list = FGUIConstant.cardSlotBoxComponent?.GetChild<UiList>(CardList);
        var index = tray.cardList.IndexOf(card);
        return list == null || index < 0 || index >= list.NumItems ? null : list.GetChildAt(index);
    }

    private static Vector2 CentreOf(UiObject target) => target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2));

    private static Vector2 ScreenOf(GameHost host, Vector3 world) =>
        (host.MainCamera ?? Camera.Main)?.WorldToScreenPoint(world) ?? Vector2.Zero;

    /// <summary>Moves the pointer from where its planned steps end to <paramref name="to"/>, a few pixels a frame.</summary>
    private void Slide(Vector2 to)
    {
        var from = _steps.Count > 0 ? _steps.Last().Position : _pointer;
        var count = (int)MathF.Ceiling(Vector2.Distance(from, to) / SlideStep);
        for (var i = 1; i < count; i++) _steps.Enqueue(new PointerStep(Vector2.Lerp(from, to, i / (float)count), false));
    }

    /// <summary>Moves there, presses for one frame, releases, then waits <paramref name="after"/> frames.</summary>
    private void Click(Vector2 at, int after)
    {
        _steps.Enqueue(new PointerStep(at, false));
        _steps.Enqueue(new PointerStep(at, true));
        _steps.Enqueue(new PointerStep(at, false));
        for (var i = 0; i < after; i++) _steps.Enqueue(new PointerStep(at, false));
    }

    private void Rest(int frames)
    {
        for (var i = 0; i < frames; i++) _steps.Enqueue(new PointerStep(_pointer, false));
    }
}
