using System.Buffers.Binary;

namespace Desktop.Tests;

/// <summary>The real window under a 1280 by 720 virtual screen: the size it opens at, and its screenshot.</summary>
public sealed class WindowSizeRunTests : IDisposable
{
    private readonly LawnDefence _game = new();

    public void Dispose() => _game.Dispose();

    [WindowFact]
    public void The_screenshot_has_the_windows_own_size_fitted_to_the_monitor_or_as_asked()
    {
        foreach (var (window, width, height) in new[] { ("", 1088, 612), ("--window 800x450", 800, 450), ("--window 900x400", 900, 400) })
        {
            var (code, _, err) = _game.Run($"--frames 3 {window} --screenshot shot.png", underXvfb: true);
            Assert.True(code == 0, $"'{window}': {err}");
            Assert.Equal((width, height), PngSize(_game.PathOf("shot.png")));
        }
    }

    /// <summary>Width and height from a PNG's header chunk.</summary>
    private static (int, int) PngSize(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }
}
