/*
 * Replays hand-made events through ScriptedInput and checks the input state of each frame. Every
 * call of Sample moves on by one frame, the first call being frame 1, so frames[i] in these tests
 * holds frame i + 1 and the order of calls matters.
 */
using System.Numerics;
using Desktop;

namespace Desktop.Tests;

public class ScriptedInputTests
{
    private static ScriptedInput Replay(Vector2 viewSize, params ScriptEvent[] events) => new(events, () => viewSize, touch: false);

    [Fact]
    public void EventsLandOnTheirFrameScaledToTheView()
    {
        // This view is twice 1072x603, the size at which script points count as they are, so (100,
        // 50) arrives as (200, 100).
        var input = Replay(new Vector2(2144, 1206),
            new ScriptEvent(2, ScriptAction.Move, new Vector2(100, 50)),
            new ScriptEvent(3, ScriptAction.Down, new Vector2(110, 60)),
            new ScriptEvent(5, ScriptAction.Up, new Vector2(120, 70)));

        var frames = Enumerable.Range(1, 6).Select(_ => input.Sample()).ToArray();

        // The press on frame 3 holds through frame 4 and ends on frame 5; the pointer stays where
        // the last event put it.
        Assert.Equal(new[] { false, false, true, true, false, false }, frames.Select(f => f.PrimaryHeld));
        Assert.Equal(Vector2.Zero, frames[0].PointerPosition);
        Assert.Equal(new Vector2(200, 100), frames[1].PointerPosition);
        Assert.Equal(new Vector2(220, 120), frames[3].PointerPosition);
        Assert.Equal(new Vector2(240, 140), frames[5].PointerPosition);
    }

    [Fact]
    public void ADownAndUpInOneFrameStillClick()
    {
        var input = Replay(new Vector2(1072, 603),
            new ScriptEvent(1, ScriptAction.Down, new Vector2(5, 5)),
            new ScriptEvent(1, ScriptAction.Up, new Vector2(5, 5)));

        // The press shows on frame 1 and the release only on the next, or the click would be lost.
        Assert.True(input.Sample().PrimaryHeld);
        Assert.False(input.Sample().PrimaryHeld);
    }

    [Fact]
    public void KeysAndTextArriveOnTheirFrameOnly()
    {
        var input = Replay(new Vector2(1072, 603),
            new ScriptEvent(2, ScriptAction.Text, default, "12"),
            new ScriptEvent(2, ScriptAction.Text, default, ".5"),
            new ScriptEvent(2, ScriptAction.Key, default, "Escape"),
            new ScriptEvent(3, ScriptAction.Key, default, "Enter"),
            new ScriptEvent(3, ScriptAction.Key, default, "Backspace"));

        var frames = Enumerable.Range(1, 4).Select(_ => input.Sample()).ToArray();

        // Texts of one frame are joined in order, "12" and ".5" to "12.5"; a frame without typing
        // gives null, not "".
        Assert.Equal(new[] { null, "12.5", null, null }, frames.Select(f => f.TypedText));
        // Enter and Backspace arrive as flags of their own and are not listed in Keys.
        Assert.Equal(new[] { "", "Escape", "", "" }, frames.Select(f => string.Join(",", f.Keys)));
        Assert.Equal(new[] { false, false, true, false }, frames.Select(f => f.Enter));
        Assert.Equal(new[] { false, false, true, false }, frames.Select(f => f.Backspace));
    }
}
