using Engine.Rendering;
using FGUI;
using Game.Tests.Battle;

namespace Game.Tests.UiPackage;

public class PopUpDrawPassTests
{
    private const int OpeningSteps = 30;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void An_open_box_pops_once_however_many_steps_pass_between_drawn_frames(int stepsPerDraw)
    {
        using var battle = new BattleScene();
        var list = new DrawList();
        var box = FGUIConstant.preparationBoxComponent;
        var scales = new List<float>();
        for (var step = 1; step <= 300; step++)
        {
            battle.Headless.Step();
            if (step % stepsPerDraw == 0) battle.Host.BuildFrame(list);
            if (box.OnStage) scales.Add(box.ScaleX);
        }

        Assert.NotEmpty(scales);
        Assert.True(scales.Take(stepsPerDraw + 1).Any(s => s < 1f), "the box never played its opening");
        // The opening lasts under half a second; after it no drawn frame may start it again.
        Assert.All(scales.Skip(OpeningSteps + stepsPerDraw), s => Assert.Equal(1f, s, 3));
    }
}
