using Raylib_cs;

namespace Desktop;

/// <summary>The keys the game hears by name, the same for the keyboard and for input scripts.</summary>
public static class KeyNames
{
    /// <summary>Reported as their own flags rather than by name.</summary>
    public const string Enter = "Enter";
    public const string Backspace = "Backspace";

    /// <summary>Keys reported by name ("F11", "Escape", "A", "7").</summary>
    internal static readonly IReadOnlyList<(KeyboardKey Key, string Name)> Named = Build();

    /// <summary>Every name a script may press.</summary>
    public static readonly IReadOnlySet<string> All = Named.Select(k => k.Name).Append(Enter).Append(Backspace).ToHashSet();

    private static List<(KeyboardKey, string)> Build()
    {
        var keys = new List<(KeyboardKey, string)>
        {
            (KeyboardKey.F11, "F11"),
            (KeyboardKey.Escape, "Escape"),
            (KeyboardKey.Space, "Space"),
            (KeyboardKey.Left, "Left"),
            (KeyboardKey.Right, "Right"),
            (KeyboardKey.Home, "Home"),
            (KeyboardKey.End, "End"),
        };
        for (var c = 'A'; c <= 'Z'; c++) keys.Add((KeyboardKey.A + (c - 'A'), c.ToString()));
        for (var c = '0'; c <= '9'; c++) keys.Add((KeyboardKey.Zero + (c - '0'), c.ToString()));
        return keys;
    }
}
