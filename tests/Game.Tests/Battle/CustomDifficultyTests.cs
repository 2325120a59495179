/*
 * Drives the custom difficulty page of the preparation dialog with simulated clicks and keys: five
 * number fields are filled, the start button is pressed, and the outcome is read from the game,
 * the sun value and the marks on the fields. Opened builds a battle with the page showing, Fill
 * types into one field and Marked lists the fields flagged invalid. The dialog is looked up
 * through the static FGUIConstant, so these helpers only work while a battle is alive.
 */
using Engine.UI;
using FGUI;
using static Game.Tests.Interface.TrayView;

namespace Game.Tests.Battle;

public class CustomDifficultyTests
{
    /// <summary>
    /// Marked reports in this order, and the theory rows match their values to it by position, so
    /// the expected names must be listed in the same order.
    /// </summary>
    private static readonly string[] FieldNames = { "health", "interval", "speed", "attack", "sun" };

    private static UiComponent Box => FGUIConstant.preparationBoxComponent;
    private static UiComponent Custom => Box.GetChild<UiComponent>("customText");
    private static UiTextInput Field(string name) => Custom.GetChild<UiTextInput>(name);

    /// <summary>The preparation dialog open on the custom difficulty.</summary>
    private static BattleScene Opened()
    {
        var battle = new BattleScene();
        // Gives the dialog time to arrive before it is clicked; the assertion after the press
        // proves that the page did open.
        battle.Headless.Wait(2.5f);
        Press(battle, Box.GetChild("custom"));
        Assert.True(Custom.OnStage);
        return battle;
    }

    /// <summary>
    /// The press gives the field the keys, and the text is added after what the field already
    /// holds: typing 9 into a field with 100 leaves 1009.
    /// </summary>
    private static void Fill(BattleScene battle, string field, string value)
    {
        Press(battle, Field(field));
        battle.Headless.Input.Type(value);
        battle.Headless.Step();
    }

    /// <summary>
    /// Returns a finished array, so a caller can loop over it while the marks change.
    /// </summary>
    private static string[] Marked() => FieldNames.Where(n => Field(n).Invalid).ToArray();

    [Fact]
    public void The_custom_difficulty_waits_for_every_field_then_starts_with_the_whole_sun()
    {
        using var battle = Opened();
        Assert.False(Box.GetChild("n4").Shown);
        Assert.True(Custom.GetChild<UiButton>("levelUp0").Selected);

        // No field is filled yet, so this press must be refused: three seconds later the battle
        // has not started and the dialog still shows.
        Press(battle, Box.GetChild("n10"));
        battle.Headless.Wait(3f);
        Assert.False(battle.Game.started);
        Assert.True(Box.Shown);

        foreach (var (field, value) in new[] { ("health", "2"), ("interval", "1"), ("speed", "1"), ("attack", "1"), ("sun", "12.9") })
            Fill(battle, field, value);
        Press(battle, Custom.GetChild("levelUp2"));
        Press(battle, Box.GetChild("n10"));

        Assert.True(battle.Headless.WaitUntil(() => battle.Game.started, 10f));
        var chosen = battle.Game.difficultyEntity;
        // A typed sun of 12.9 gives 12: the fraction is dropped, not rounded up. The custom
        // difficulty carries id 4, and levelUp2 gives mode 2.
        Assert.Equal((4, 2f, 12, 2), (chosen.Id, chosen.HealthPower, battle.Sun.sunValue, chosen.LevelUpMode));
    }

    [Fact]
    public void A_second_start_press_while_the_dialog_closes_changes_nothing()
    {
        using var battle = Opened();
        foreach (var field in new[] { "health", "interval", "speed", "attack" }) Fill(battle, field, "1");
        Fill(battle, "sun", "100");
        Press(battle, Box.GetChild("n10"));
        Assert.True(Box.GetTransition("t0").Playing);

        // The closing dialog still takes keys, but the values were read at the first press: the
        // text becomes 1009 while the battle keeps 100.
        Fill(battle, "sun", "9");
        Assert.Equal("1009", Field("sun").Text);
        Press(battle, Box.GetChild("n10"));
        // Guards the test itself: with the dialog already gone, the second press would have hit
        // nothing and proved nothing.
        Assert.True(Box.Shown, "the second press came after the dialog had closed");

        Assert.True(battle.Headless.WaitUntil(() => battle.Game.started, 10f));
        Assert.Equal((100, 100), (battle.Sun.sunValue, battle.Game.difficultyEntity.InitSun));
    }

    // Values typed into health, interval, speed, attack and sun ("" leaves a field empty), and the fields marked.
    [Theory]
    [InlineData("", "", "", "", "", "health interval speed attack sun")]
    [InlineData("-", "1", "1", "1", "", "health sun")]
    [InlineData("1", ".", "1", "1", "50", "interval")]
    [InlineData("1", "1", "1", "-.", "50", "attack")]
    public void A_refused_start_marks_the_empty_and_unreadable_fields_and_says_why(
        string health, string interval, string speed, string attack, string sun, string marked)
    {
        using var battle = Opened();
        var values = new[] { health, interval, speed, attack, sun };
        for (var i = 0; i < values.Length; i++)
            if (values[i].Length > 0) Fill(battle, FieldNames[i], values[i]);
        var reason = Custom.GetChild<UiText>("customError");
        // Typing alone marks nothing, not even a lone minus sign; the marks come with the start
        // press.
        Assert.Empty(Marked());
        Assert.False(reason.Shown);

        Press(battle, Box.GetChild("n10"));
        battle.Headless.Wait(1f);

        Assert.False(battle.Game.StartAccepted);
        Assert.Equal(marked.Split(' '), Marked());
        Assert.True(reason.OnStage);
        Assert.NotEmpty(reason.Text);

        // Each marked field loses its mark when the player edits it; the reason goes with the last mark.
        var left = Marked().ToList();
        foreach (var name in Marked())
        {
            Press(battle, Field(name));
            // The length is read once, before the first deletion, so there is one backspace per
            // character: two for "-." and none for an empty field.
            for (var i = Field(name).Text.Length; i > 0; i--)
            {
                battle.Headless.Input.Backspace();
                battle.Headless.Step();
            }
            battle.Headless.Input.Type("3");
            battle.Headless.Step();
            left.Remove(name);
            Assert.Equal(left, Marked());
            Assert.Equal(left.Count > 0, reason.Shown);
        }

        Press(battle, Box.GetChild("n10"));
        Assert.True(battle.Headless.WaitUntil(() => battle.Game.started, 10f));
    }

    [Theory]
    [InlineData("Infinity")]
    [InlineData("NaN")]
    [InlineData("1e3")]
    public void A_field_that_takes_any_text_still_refuses_names_and_exponents(string typed)
    {
        using var battle = Opened();
        foreach (var field in new[] { "health", "interval", "attack", "sun" }) Fill(battle, field, "1");
        // Lifts the keyboard filter, so the refusal has to come from reading the value. The number
        // parsing of .NET can accept all three texts, so a plain parse would let them through.
        Field("speed").Restrict = UiInputRestrict.None;
        Fill(battle, "speed", typed);
        Assert.Equal(typed, Field("speed").Text);

        Press(battle, Box.GetChild("n10"));
        battle.Headless.Wait(1f);

        Assert.False(battle.Game.StartAccepted);
        Assert.True(Box.OnStage);
        Assert.Equal(new[] { "speed" }, Marked());
        // The refused press leaves the difficulty with id 1 in place; an accepted custom start
        // would have given id 4.
        Assert.Equal(1, battle.Game.difficultyEntity.Id);
    }

    [Fact]
    public void The_placeholders_are_hints_not_numbers_and_draw_unlike_typed_values()
    {
        using var battle = Opened();
        foreach (var name in FieldNames)
        {
            var field = Field(name);
            Assert.NotEmpty(field.Prompt);
            Assert.False(CustomDifficultyInput.TryParsePower(field.Prompt, out _), $"the hint of {name} reads as a number");
            Assert.NotEqual(field.Color, field.PromptColor);
        }
    }
}
