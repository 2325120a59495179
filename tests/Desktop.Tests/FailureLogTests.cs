/*
 * Checks what GameLaunch.LogFailure writes to the error stream: one line naming the culprit for
 * bad data or a bad setting, and the full details for an unexpected fault. Both tests throw and
 * catch the exception before passing it to Logged.
 */
using Desktop;
using Engine.Hosting;

namespace Desktop.Tests;

public class FailureLogTests
{
    private static string Logged(Exception e)
    {
        var host = new HeadlessHost().Host;
        var saved = Console.Error;
        var sink = new StringWriter();
        Console.SetError(sink);
        // Console.Error belongs to the whole process, so it is put back even when logging throws.
        try { GameLaunch.LogFailure(host, "Level1", e); }
        finally { Console.SetError(saved); }
        return sink.ToString();
    }

    public static TheoryData<Exception, string> UsersToFix => new()
    {
        { new cfg.TableException("expected a number, got the string \"75\"", "sun", 2, "qor_card.json"), "qor_card.json: record 2, key sun" },
        { new Game.SettingException("UI_PAGE: no gallery page 'Nope' (pages: PreparationBox)"), "UI_PAGE: no gallery page 'Nope'" },
    };

    [Theory]
    [MemberData(nameof(UsersToFix))]
    public void BadDataOrABadSettingIsOneLineWithoutAStackTrace(Exception bad, string named)
    {
        Exception thrown;
        // An exception has a stack trace only once thrown; without this, the single-line check
        // would pass even if traces were printed.
        try { throw bad; }
        catch (Exception e) { thrown = e; }
        var line = Logged(thrown);
        Assert.Contains(named, line);
        Assert.Single(line.TrimEnd().Split('\n'));
    }

    [Fact]
    public void AnUnexpectedFaultKeepsItsDetailsForTheDeveloper()
    {
        Exception fault;
        try { throw new InvalidOperationException("boom"); }
        catch (Exception e) { fault = e; }
        var text = Logged(fault);
        Assert.Contains("InvalidOperationException: boom", text);
        Assert.Contains(" at ", text);
    }
}
