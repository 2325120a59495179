using System.Numerics;
using Engine.UI;
using FGUI;
using Game.Content.Audio;
using Game.Tests.Battle;
using Garvo.Constant;
using Garvo.Entity;
using Garvo.Enum;
using Garvo.Manager;

namespace Game.Tests.Narrator;

/// <summary>
/// The battle scene with the narrator's own lines at hand: lines made up for a test, voices for them, the speech
/// dialog's parts, and a pointer that slides to an interface element before it clicks.
/// </summary>
public sealed class NarratorBattle : IDisposable
{
    /// <summary>Screen pixels the pointer moves per frame when it slides.</summary>
    private const float PointerStep = 6f;

    public NarratorBattle()
    {
        Battle = new BattleScene();
        Assert.NotNull(Garvo);
    }

    public BattleScene Battle { get; }

    /// <summary>
    /// Starts the battle: the preparation box is gone and the narrator stands on the lawn, still, for its own tree
    /// is off.
    /// </summary>
    public NarratorBattle Started()
    {
        Garvo.garvoObj.GetComponent<Engine.AI.BehaviourTree>().Enabled = false;
        Battle.Start();
        WaitUntil(() => !Garvo.isMoving && Garvo.garvoObj.Transform.Position == FGUI.GameManager.NarratorStage, 3, "the narrator did not walk on");
        return this;
    }
    public GarvoManager Garvo => GarvoManager.Instance;
    public UiComponent Dialog => FGUIConstant.garvoSayDialogBoxComponent;
    public UiButton Yes => Dialog.GetChild<UiButton>("n2");
    public UiButton No => Dialog.GetChild<UiButton>("n3");

    public static string Title(UiButton button) => button.GetChild<UiText>("n2").Text;

    /// <summary>A line made up for a test, silent unless it is given a voice (no table line has its sound name).</summary>
    public static GarvoSayEntity Line(int id, SayType type = SayType.Normal, int groupId = 0, bool repeatable = true,
        GradeType grade = GradeType.Neutral) => new()
        {
            id = id,
            groupId = groupId == 0 ? id : groupId,
            type = type,
            content = "第" + id + "句",
            soundName = "test" + id,
            repeatable = repeatable,
            gradeType = grade,
        };

    public static GarvoSayEntity Question(int id, float limitTime, bool defaultOption, int optionAGroupId = 0, int optionBGroupId = 0)
    {
        var line = Line(id, SayType.Select);
        line.limitTime = limitTime;
        line.defaultOption = defaultOption;
        line.optionATitle = GarvoSayEntity.DefaultOptionATitle;
        line.optionBTitle = GarvoSayEntity.DefaultOptionBTitle;
        line.optionAGroupId = optionAGroupId;
        line.optionBGroupId = optionBGroupId;
        return line;
    }

    /// <summary>Gives the line a voice made from its text, and returns the voice's length in seconds.</summary>
    public float Voice(GarvoSayEntity line)
    {
        var type = GarvoSayConstant.sayTypeNameDic[line.type];
        GarvoVoiceLines.Register(Battle.Host.Resources, type, line.soundName, line.content);
        return Battle.Host.Resources.Load<Engine.Audio.AudioClip>(GarvoVoiceLines.PathFor(type, line.soundName)).Length;
    }

    /// <summary>Empties one table's groups so a test's own lines are the only ones of that type.</summary>
    public void OnlyOwnLines(SayType type, params GarvoSayEntity[] lines)
    {
        Garvo.garvoSayDic[type].Clear();
        foreach (var line in lines) Garvo.AddGarvoSay(line);
    }

    public void Wait(float seconds) => Battle.Headless.Wait(seconds);

    public void WaitUntil(Func<bool> condition, float timeout, string what) =>
        Assert.True(Battle.Headless.WaitUntil(condition, timeout), what);

    /// <summary>Slides the pointer onto the element in small steps, then presses and releases it there.</summary>
    public void ClickOn(UiObject target)
    {
        var to = target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2));
        var input = Battle.Headless.Input;
        var from = input.PointerPosition;
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / PointerStep));
        for (var i = 1; i <= steps; i++)
        {
            Battle.Headless.PointerAtScreen(Vector2.Lerp(from, to, i / (float)steps));
            Battle.Headless.Step();
        }
        Battle.Headless.Click();
    }

    public void Dispose() => Battle.Dispose();
}
