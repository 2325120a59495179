using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The real window on an X server of its own.</summary>
public sealed class DisplayServerRunTests : IDisposable
{
    private readonly LawnDefence _game = new();

    public void Dispose() => _game.Dispose();

    [WindowFact]
    public void The_window_opens_on_a_server_that_ends_when_its_last_client_leaves()
    {
        // Such a server stands for one that resets itself then: the screen's size, asked before the window opens,
        // must not be asked by the last client to leave.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -terminate -nolisten tcp -screen 0 1280x720x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        try
        {
            // The server writes its display number once it takes clients.
            var display = server.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrEmpty(display), "Xvfb did not start");
            var start = new ProcessStartInfo("dotnet") { WorkingDirectory = _game.Folder };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LawnDefence.dll"));
            foreach (var arg in new[] { "--frames", "2", "--screenshot", "shot.png" }) start.ArgumentList.Add(arg);
            start.Environment["DISPLAY"] = ":" + display;

            var (code, _, err) = GameProcess.Run(start);

            Assert.True(code == 0, err);
            Assert.True(File.Exists(_game.PathOf("shot.png")), "no frame was drawn");
        }
        finally
        {
            if (!server.HasExited) server.Kill();
        }
    }
}
