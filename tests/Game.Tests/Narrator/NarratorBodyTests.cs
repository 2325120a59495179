/*
 * Tests the narrator's body: moving, mirroring, changing skins and walking on when the battle
 * starts. Moves are timed and report through two callbacks, one for arriving and one for ending,
 * and the tests step the battle's clock to look at them midway and after the end. Positions are
 * set on the rigid body first, so that the direction and length of each move are known.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Content.Narrator;

namespace Game.Tests.Narrator;

public class NarratorBodyTests
{
    /// <summary>
    /// Reads hidden skins as well as the one shown, since a skin put on later must already face the
    /// right way.
    /// </summary>
    private static bool[] Flips(NarratorBattle n) =>
        n.Garvo.garvoSkinDic.Values.Select(s => s.GetComponent<SpriteRenderer>().FlipX).ToArray();

    [Fact]
    public void A_move_to_smaller_x_mirrors_every_skin_and_one_to_larger_x_does_not()
    {
        using var n = new NarratorBattle();
        n.Garvo.rigidbody2D.Position = new Vector2(2, 0);

        n.Garvo.Move(new Vector2(1, 0), 0.5f, false, null, null);
        // Assert.All passes on an empty list, so the count makes sure there are skins to check.
        Assert.Equal(8, Flips(n).Length);
        Assert.All(Flips(n), Assert.True);
        // Lets the half-second move finish, so the next one starts from x = 1 and clearly goes
        // towards larger x.
        n.Wait(0.6f);
        n.Garvo.Move(new Vector2(4, 0), 0.5f, false, null, null);
        Assert.All(Flips(n), Assert.False);
    }

    [Fact]
    public void A_move_arrives_then_reports_both_ends_and_stops_moving()
    {
        using var n = new NarratorBattle();
        n.Garvo.rigidbody2D.Position = new Vector2(2, 0);
        var events = new List<string>();

        n.Garvo.Move(new Vector2(5, 1), 1f, false, () => events.Add("arrived"), () => events.Add("ended"));
        n.Wait(0.5f);
        Assert.True(n.Garvo.isMoving);
        Assert.Empty(events);
        n.Wait(0.6f);

        Assert.Equal(new[] { "arrived", "ended" }, events);
        Assert.False(n.Garvo.isMoving);
        // Compared exactly: the move must land on its target, not merely near it.
        Assert.Equal(new Vector2(5, 1), n.Garvo.rigidbody2D.Position);
    }

    [Fact]
    public void A_new_move_ends_the_running_one_first()
    {
        using var n = new NarratorBattle();
        n.Garvo.rigidbody2D.Position = new Vector2(2, 0);
        var events = new List<string>();
        n.Garvo.Move(new Vector2(6, 0), 1f, false, () => events.Add("first arrived"), () => events.Add("first ended"));
        n.Wait(0.3f);

        n.Garvo.Move(new Vector2(0, 0), 1f, false, () => events.Add("second arrived"), () => events.Add("second ended"));
        // Move ends the running move before it returns, so no wait is needed here. The interrupted
        // move reports its end but never an arrival.
        Assert.Equal(new[] { "first ended" }, events);
        // Ending the first move must not clear the moving state of the second.
        Assert.True(n.Garvo.isMoving);
        n.Wait(1.1f);

        Assert.Equal(new[] { "first ended", "second arrived", "second ended" }, events);
        Assert.Equal(new Vector2(0, 0), n.Garvo.rigidbody2D.Position);
    }

    [Fact]
    public void A_snapping_move_goes_in_whole_units()
    {
        using var n = new NarratorBattle();
        n.Garvo.rigidbody2D.Position = new Vector2(0, 0);

        n.Garvo.Move(new Vector2(6, 0), 1f, true, null, null);
        n.Wait(0.4f);

        var x = n.Garvo.rigidbody2D.Position.X;
        // At 0.4 of the way the range 1 to 5 leaves out both the start at 0 and the target at 6,
        // so the whole-number check below is made in mid-move.
        Assert.InRange(x, 1, 5);
        Assert.Equal(MathF.Round(x), x);
    }

    [Theory]
    [InlineData("Charm", "Charm")]
    [InlineData("NoSuchSkin", GarvoBody.NormalSkin)]
    public void Changing_skin_shows_only_the_named_one_and_an_unknown_name_changes_nothing(string skin, string shown)
    {
        using var n = new NarratorBattle();

        n.Garvo.ChangeSkin(skin);

        // Collects every active skin, so this fails if the old one stays visible beside the new
        // one as well as if none is shown.
        Assert.Equal(new[] { shown }, n.Garvo.garvoSkinDic.Where(s => s.Value.ActiveSelf).Select(s => s.Key));
    }

    [Fact]
    public void A_line_with_a_skin_puts_it_on_when_it_starts()
    {
        using var n = new NarratorBattle();
        var line = NarratorBattle.Line(1);
        line.skinName = "OneEye";

        // The narrator is silent, so the line starts within this call and the skin can be checked
        // without waiting.
        n.Garvo.TalkPush(line);

        Assert.True(n.Garvo.garvoSkinDic["OneEye"].ActiveSelf);
        Assert.False(n.Garvo.garvoSkinDic[GarvoBody.NormalSkin].ActiveSelf);
    }

    [Fact]
    public void At_the_end_of_the_preparation_the_narrator_walks_onto_the_lawn()
    {
        using var n = new NarratorBattle();
        Assert.Equal(GarvoBody.Offstage, n.Garvo.garvoObj.Transform.Position);
        // Switched off before the start so that the narrator's own behaviour cannot move it away
        // from the stage position.
        n.Garvo.garvoObj.GetComponent<Engine.AI.BehaviourTree>().Enabled = false;

        n.Battle.Start();

        // No wait comes before these checks, so the walk has to be finished by the time Start
        // returns.
        Assert.Equal(FGUI.GameManager.NarratorStage, n.Garvo.garvoObj.Transform.Position);
        Assert.False(n.Garvo.isMoving);
        Assert.All(Flips(n), Assert.False);
    }
}
