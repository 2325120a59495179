using System.Globalization;
using System.Numerics;

namespace Desktop;

/// <summary>
/// A recorded list of pointer events, one per line: "frame down|up|move x y", frames counted from 1 and never
/// going back, x and y in design pixels (1072 by 603). Blank lines and lines starting with # are skipped.
/// </summary>
public static class InputScript
{
    public static List<ScriptEvent> Load(string file)
    {
        string[] lines;
        try { lines = File.ReadAllLines(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionException($"{file}: cannot be read ({e.Message})");
        }
        return Parse(lines, file);
    }

    public static List<ScriptEvent> Parse(IEnumerable<string> lines, string file)
    {
        var events = new List<ScriptEvent>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var e = ParseLine(line) ?? throw new OptionException(
                $"{file}:{number}: expected \"frame down|up|move x y\", got \"{line}\"");
            if (events.Count > 0 && e.Frame < events[^1].Frame)
                throw new OptionException($"{file}:{number}: frame {e.Frame} comes after frame {events[^1].Frame}");
            events.Add(e);
        }
        return events;
    }

    private static ScriptEvent? ParseLine(string line)
    {
        var parts = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1) return null;
        PointerAction action;
        switch (parts[1])
        {
            case "down": action = PointerAction.Down; break;
            case "up": action = PointerAction.Up; break;
            case "move": action = PointerAction.Move; break;
            default: return null;
        }
        if (!TryCoordinate(parts[2], out var x) || !TryCoordinate(parts[3], out var y)) return null;
        return new ScriptEvent(frame, action, new Vector2(x, y));
    }

    private static bool TryCoordinate(string text, out float v) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
