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
        try { GameLaunch.LogFailure(host, "Level1", e); }
        finally { Console.SetError(saved); }
        return sink.ToString();
    }

    [Fact]
    public void BadTableDataIsOneLineNamingFileRecordAndKeyWithoutAStackTrace()
    {
        var bad = new cfg.TableException("expected a number, got the string \"75\"", "sun", 2, "qor_card.json");
        var line = Logged(bad);
        Assert.Contains("qor_card.json: record 2, key sun", line);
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
