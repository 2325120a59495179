namespace Desktop;

/// <summary>The shell's own log lines, on stderr.</summary>
public static class Log
{
    public static void Line(string message) => Console.Error.WriteLine($"[desktop] {message}");
}
