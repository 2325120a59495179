/*
 * Feeds command lines to OptionParser and checks the options that come back, or the message of the
 * OptionException it throws. The private Parse helper cuts a line into arguments and passes a
 * fixed list of scene names, so the results do not depend on the scenes the game has. Options left
 * out are checked as well: null there means "not given", which callers can tell from a real value.
 */
using Desktop;

namespace Desktop.Tests;

public class OptionParserTests
{
    private static readonly string[] Scenes = { "Demo", "Level1", "MainMenu" };

    /// <summary>
    /// Cutting at spaces means that no value in these tests can contain one; an empty line becomes
    /// an empty array, as when the game is started without arguments.
    /// </summary>
    private static DesktopOptions Parse(string line) =>
        OptionParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), Scenes);

    [Fact]
    public void NoOptionsRunsTheDefaultSceneInAWindow()
    {
        var o = Parse("");
        Assert.Equal(0, o.Seed);
        Assert.Null(o.Scene);
        Assert.Null(o.Frames);
        Assert.False(o.Headless);
        Assert.False(o.Touch);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The screenshot is accepted here only because --frames is given too; alone it is refused,
        // as a row further down shows. The negative seed shows that a single leading dash does not
        // make a value look like an option.
        var o = Parse("--seed -7 --touch --scene Level1 --frames 120 --screenshot out/a.png --input run.txt --check-tables cfg --help");
        Assert.Equal(-7, o.Seed);
        Assert.True(o.Touch);
        Assert.Equal("Level1", o.Scene);
        Assert.Equal(120, o.Frames);
        Assert.Equal("out/a.png", o.ScreenshotPath);
        Assert.Equal("run.txt", o.InputFile);
        Assert.Equal("cfg", o.CheckTablesDir);
        Assert.True(o.Help);
    }

    /// <summary>
    /// The second row names the folder before the count, so the rule that --balance-out needs
    /// --balance can be applied only once the whole line is read.
    /// </summary>
    [Theory]
    [InlineData("--balance 40", 40, null)]
    [InlineData("--balance-out charts --balance 3", 3, "charts")]
    public void ABalanceRunIsReadWithItsFolder(string line, int seeds, string folder)
    {
        var o = Parse(line);
        Assert.Equal((seeds, folder), (o.Balance, o.BalanceOut));
    }

    [Fact]
    public void HeadlessTakesFramesWithoutAScreenshot()
    {
        var o = Parse("--headless --frames 30");
        Assert.True(o.Headless);
        Assert.Equal(30, o.Frames);
    }

    /// <summary>
    /// The x may be in either case, and 320x180 is the smallest size let through.
    /// </summary>
    [Theory]
    [InlineData("--window 1280x720", 1280, 720)]
    [InlineData("--window 320X180", 320, 180)]
    [InlineData("--window 2560x1440 --frames 3", 2560, 1440)]
    public void TheWindowSizeIsReadAsWidthByHeight(string line, int width, int height)
    {
        Assert.Equal(new WindowSize(width, height), Parse(line).Window);
    }

    [Fact]
    public void WithoutWindowTheSizeIsLeftToTheMonitor() => Assert.Null(Parse("--frames 3").Window);

    /// <summary>
    /// Form is checked before range: "1280x0" has the right form and fails the minimum, while
    /// "-1280x720" and "12.5x720" fail on form. 99999999999 is above int.MaxValue (2147483647), so
    /// it is reported as no whole number and not as too large. "--scene --touch" lacks a value
    /// because an option name is not taken as one. In a clash with --balance the other option is
    /// the one to drop, whichever comes first.
    /// </summary>
    [Theory]
    [InlineData("--fast", "unknown option '--fast'")]
    [InlineData("Demo", "unknown option 'Demo'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--scene --touch", "--scene needs a value")]
    [InlineData("--seed ten", "--seed needs a whole number, not 'ten'")]
    [InlineData("--seed 1.5", "--seed needs a whole number, not '1.5'")]
    [InlineData("--frames 0", "--frames must be at least 1, not 0")]
    [InlineData("--frames 99999999999", "--frames needs a whole number, not '99999999999'")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames N")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot needs the window; drop --headless")]
    [InlineData("--scene Level9", "no scene named 'Level9'; known scenes: Demo, Level1, MainMenu")]
    [InlineData("--seed 1 --seed 2", "--seed is given twice")]
    [InlineData("--window big", "--window needs WIDTHxHEIGHT in pixels, like 1280x720, not 'big'")]
    [InlineData("--window 1280", "--window needs WIDTHxHEIGHT in pixels, like 1280x720, not '1280'")]
    [InlineData("--window 1280x720x2", "--window needs WIDTHxHEIGHT in pixels, like 1280x720, not '1280x720x2'")]
    [InlineData("--window -1280x720", "--window needs WIDTHxHEIGHT in pixels, like 1280x720, not '-1280x720'")]
    [InlineData("--window 12.5x720", "--window needs WIDTHxHEIGHT in pixels, like 1280x720, not '12.5x720'")]
    [InlineData("--window 1280x", "--window needs WIDTHxHEIGHT in pixels, like 1280x720, not '1280x'")]
    [InlineData("--window 300x720", "--window must be at least 320x180, not 300x720")]
    [InlineData("--window 1280x0", "--window must be at least 320x180, not 1280x0")]
    [InlineData("--window 20000x720", "--window must be at most 16384x16384, not 20000x720")]
    [InlineData("--window 99999999999x720", "--window needs WIDTHxHEIGHT in pixels, like 1280x720, not '99999999999x720'")]
    [InlineData("--window", "--window needs a value")]
    [InlineData("--headless --window 1280x720", "--window needs the window; drop --headless")]
    [InlineData("--balance 0", "--balance must be at least 1, not 0")]
    [InlineData("--balance many", "--balance needs a whole number, not 'many'")]
    [InlineData("--balance", "--balance needs a value")]
    [InlineData("--balance-out out/b", "--balance-out needs --balance N")]
    [InlineData("--balance 4 --seed 2", "--balance runs its battles with options of its own; drop --seed")]
    [InlineData("--headless --balance 4", "--balance runs its battles with options of its own; drop --headless")]
    public void BadCommandLinesSayWhatIsWrong(string line, string message)
    {
        // The whole text is compared, so rewording a message in the parser means changing its row
        // here.
        var e = Assert.Throws<OptionException>(() => Parse(line));
        Assert.Equal(message, e.Message);
    }
}
