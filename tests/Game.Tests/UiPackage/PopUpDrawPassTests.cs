/*
 * Plays the same 300-step battle three times, drawing a frame every step, every fourth step or
 * never, and requires the recorded box scales to be identical, so the opening must advance with
 * steps and not with drawing.
 */
using Engine.Rendering;
using FGUI;
using Game.Tests.Battle;

namespace Game.Tests.UiPackage;

public class PopUpDrawPassTests
{
    private const int OpeningSteps = 30;

    /// <summary>The preparation box's scale at each step it is on stage, drawing a frame every few steps (0: never).</summary>
    private static List<float> Scales(int stepsPerDraw)
    {
        using var battle = new BattleScene();
        var list = new DrawList();
        var box = FGUIConstant.preparationBoxComponent;
        var scales = new List<float>();
        for (var step = 1; step <= 300; step++)
        {
            // The scale is sampled after the step and any draw, and only while the box is on
            // stage, so index 0 is the step it appears in.
            battle.Headless.Step();
            if (stepsPerDraw > 0 && step % stepsPerDraw == 0) battle.Host.BuildFrame(list);
            if (box.OnStage) scales.Add(box.ScaleX);
        }
        return scales;
    }

    [Fact]
    public void A_box_opens_once_from_the_step_it_appears_whether_frames_are_drawn_every_step_every_few_or_never()
    {
        var everyStep = Scales(1);

        Assert.True(everyStep[0] < 1f, "the box did not start its opening in the step it appeared");
        Assert.All(everyStep.Skip(OpeningSteps), s => Assert.Equal(1f, s, 3));
        Assert.Equal(everyStep, Scales(4));
        Assert.Equal(everyStep, Scales(0));
    }
}
