/*
 * Checks typing, pasting, focus and drawing of a text input. Field builds an attached input, a
 * click inside it gives it focus, and the queued keyboard input reaches the text when the headless
 * host steps. The drawing tests render the whole root into a command list and look for the frame
 * or text command they expect.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class UiTextInputTests
{
    private static (UiFixture F, UiTextInput Input) Field(UiInputRestrict restrict = UiInputRestrict.Number)
    {
        var f = new UiFixture();
        var input = f.Root.AddChild(new UiTextInput { Name = "health", Restrict = restrict });
        input.SetPosition(100, 100);
        input.SetSize(120, 30);
        return (f, input);
    }

    /// <summary>
    /// The filter works by character and looks at the position: in "1.2.3" only the second point is
    /// dropped, and "-1" typed after an existing 5 loses its minus because it would not lead, which
    /// leaves "51".
    /// </summary>
    [Theory]
    [InlineData("1.5", "", "1.5")]
    [InlineData("a1b2", "", "12")]
    [InlineData("-3", "", "-3")]
    [InlineData("3-", "", "3")]
    [InlineData("1.2.3", "", "1.23")]
    [InlineData(".5", "2", "2.5")]
    [InlineData("-1", "5", "51")]
    [InlineData("１２阳光", "", "")]
    public void NumbersOnlyKeepsDigitsOnePointAndALeadingMinus(string typed, string existing, string expected)
    {
        var (f, input) = Field();
        input.Text = existing;
        f.ClickAt(150, 115);
        f.Headless.Input.Type(typed);
        f.Headless.Step();
        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void ClickFocusesTypingBackspaceAndPasteEditAtTheCaret()
    {
        var (f, input) = Field(UiInputRestrict.None);
        var changes = 0;
        input.OnChanged.Add(_ => changes++);

        // Nothing has been clicked yet, so this text must be lost and not held back until the
        // input gains focus.
        f.Headless.Input.Type("ignored");
        f.Headless.Step();
        Assert.Equal("", input.Text);

        f.ClickAt(150, 115);
        Assert.True(input.Focused);
        f.Headless.Input.Type("僵尸");
        f.Headless.Step();
        f.Headless.Input.Backspace();
        f.Headless.Step();
        f.Headless.Input.PressKey("Home");
        f.Headless.Step();
        f.Headless.Input.Paste("大");
        f.Headless.Step();

        Assert.Equal("大僵", input.Text);
        Assert.Equal(1, input.CaretIndex);
        // One each for typing, Backspace and the paste: two characters typed in one step count
        // once, and moving the caret with Home does not count.
        Assert.Equal(3, changes);

        f.ClickAt(600, 500);
        Assert.False(input.Focused);
        Assert.Null(f.Root.Focus);
    }

    [Fact]
    public void MarkupTypedIntoAnInputStaysLiteral()
    {
        var (f, input) = Field(UiInputRestrict.None);
        f.ClickAt(150, 115);
        f.Headless.Input.Type("[color=#FF0000]x[/color]");
        f.Headless.Step();
        // The runs are joined because they are what gets drawn; parsed markup would leave only "x"
        // here.
        Assert.Equal("[color=#FF0000]x[/color]", string.Concat(input.Lines[0].Runs.Select(r => r.Text)));
    }

    [Fact]
    public void MaxLengthCutsInsertedText()
    {
        var (f, input) = Field();
        input.MaxLength = 3;
        f.ClickAt(150, 115);
        f.Headless.Input.Paste("12345");
        f.Headless.Step();
        Assert.Equal("123", input.Text);
    }
    private static Engine.Rendering.DrawList Draw(UiFixture f)
    {
        // A fresh list for each call, so the commands reflect the input's state at that moment and
        // none remain from an earlier draw.
        var list = new Engine.Rendering.DrawList();
        f.Root.Draw(list);
        return list;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMarkedInputDrawsItsFrameInTheMarkColourFocusedOrNot(bool focused)
    {
        var (f, input) = Field();
        input.InvalidColor = new Engine.Rendering.Color(0.9f, 0.1f, 0.1f);
        if (focused) f.ClickAt(150, 115);
        bool DrawsMark() => Draw(f).Commands.Any(c => c.Kind == Engine.Rendering.DrawKind.Quad && c.Color == input.InvalidColor);
        // Setting InvalidColor alone must not show the mark; only the Invalid flag does.
        Assert.False(DrawsMark());

        input.Invalid = true;

        Assert.True(DrawsMark());
        // Marking the input must neither give it focus nor take it away.
        Assert.Equal(focused, input.Focused);
    }

    [Fact]
    public void ThePromptDrawsInItsOwnColourAtRegularWeightWhileTheFieldIsEmptyAndUnfocused()
    {
        var (f, input) = Field();
        input.Prompt = "填倍数";
        input.Bold = true;
        input.PromptColor = new Engine.Rendering.Color(0.7f, 0.7f, 0.7f);
        // Single also proves that the empty field adds no text command of its own. The prompt
        // stays at regular weight although Bold is set on the input.
        var prompt = Draw(f).Commands.Single(c => c.Kind == Engine.Rendering.DrawKind.Text);
        Assert.Equal(("填倍数", input.PromptColor, false), (prompt.Text, prompt.Color, prompt.Bold));

        f.ClickAt(150, 115);
        f.Headless.Input.Type("2");
        f.Headless.Step();

        // Exactly one text command again, so the prompt has gone now that there is typed text.
        var typed = Draw(f).Commands.Single(c => c.Kind == Engine.Rendering.DrawKind.Text);
        Assert.Equal(("2", input.Color, true), (typed.Text, typed.Color, typed.Bold));
    }
}
