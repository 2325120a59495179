/*
 * Turns an input script into a list of events in file order, stopping at the first bad line with
 * an OptionException. Load reads the file and passes its lines to Parse, which strips comments,
 * skips blanks and checks frame order. ParseLine returns null for a malformed line, which Parse
 * reports with the expected forms; an unknown key it reports itself, listing the names allowed.
 */
using System.Globalization;
using System.Numerics;

namespace Desktop;

/// <summary>
/// A recorded list of input events, one per line: "frame down|up|move x y", "frame key NAME" or
/// "frame text STRING"; frames counted from 1 and never going back, x and y in design pixels (1072 by 603).
/// A # at the start of a line or after a space begins a comment; blank lines are skipped.
/// </summary>
public static class InputScript
{
    private const string Expected = "expected \"frame down|up|move x y\", \"frame key NAME\" or \"frame text STRING\"";

    public static List<ScriptEvent> Load(string file)
    {
        string[] lines;
        // A file that cannot be read becomes an OptionException, so Main reports it like a bad
        // option.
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
            // Counted before blank lines are skipped, so errors give the line's place in the file,
            // from 1.
            number++;
            var line = WithoutComment(raw).Trim();
            if (line.Length == 0) continue;
            var e = ParseLine(line, $"{file}:{number}") ?? throw new OptionException($"{file}:{number}: {Expected}, got \"{raw.Trim()}\"");
            // Equal frames pass, so several events can share one: 5 after 5 is kept, 4 after 5
            // refused.
            if (events.Count > 0 && e.Frame < events[^1].Frame)
                throw new OptionException($"{file}:{number}: frame {e.Frame} comes after frame {events[^1].Frame}");
            events.Add(e);
        }
        return events;
    }

    /// <summary>
    /// A # inside a word stays: "text a#b" is kept whole, "text a #b" becomes "text a ".
    /// </summary>
    private static string WithoutComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    private static ScriptEvent? ParseLine(string line, string where)
    {
        // At most three parts, so the last keeps its inner spaces: "3 text big red" yields "big
        // red".
        var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1) return null;
        switch (parts[1])
        {
            case "key":
                if (!KeyNames.All.Contains(parts[2]))
                    throw new OptionException($"{where}: unknown key \"{parts[2]}\"; keys are {string.Join(", ", KeyNames.All.Order(StringComparer.Ordinal))}");
                return new ScriptEvent(frame, ScriptAction.Key, default, parts[2]);
            case "text":
                return new ScriptEvent(frame, ScriptAction.Text, default, parts[2]);
        }
        var action = parts[1] switch
        {
            "down" => ScriptAction.Down,
            "up" => ScriptAction.Up,
            "move" => ScriptAction.Move,
            _ => (ScriptAction?)null,
        };
        var point = parts[2].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (action == null || point.Length != 2 || !TryCoordinate(point[0], out var x) || !TryCoordinate(point[1], out var y)) return null;
        return new ScriptEvent(frame, action.Value, new Vector2(x, y));
    }

    /// <summary>
    /// The parser also accepts "NaN" and "Infinity", hence the finite check.
    /// </summary>
    private static bool TryCoordinate(string text, out float v) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
