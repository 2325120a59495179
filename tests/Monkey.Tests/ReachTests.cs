/*
 * Plays three long generated runs, with and without touch, and demands that each reaches battles,
 * planting, answers, a pause, the menu and the title without quitting. The handbook has to turn up
 * in only one of them.
 */
using Xunit.Abstractions;

namespace Monkey.Tests;

public class ReachTests(ITestOutputHelper output)
{
    /// <summary>Twenty simulated minutes: long enough for a few battles when the script reaches them.</summary>
    private const int Frames = 20 * 60 * 60;

    [Fact]
    public void ScriptsPlayThroughBattlesAndMenus()
    {
        var handbook = false;
        foreach (var (seed, touch) in new[] { (1, false), (2, true), (3, false) })
        {
            // Disposed at the end of each pass, so one run's interface is gone before the next
            // game starts.
            using var game = new MonkeyGame(seed, touch, Frames);
            var seen = $"seed {seed}: {game}";
            output.WriteLine(seen);
            Assert.False(game.Quit, seen);
            Assert.True(game.BattlesStarted >= 2, seen);
            Assert.True(game.BattlesEnded >= 1, seen);
            Assert.True(game.BackToTitle >= 1, seen);
            Assert.True(game.Planted >= 1, seen);
            Assert.True(game.Answers >= 1, seen);
            Assert.True(game.PausedFrames > 0, seen);
            Assert.True(game.MenuSeen, seen);
            handbook |= game.HandbookSeen;
        }
        Assert.True(handbook, "no script opened the handbook");
    }
}
