/*
 * Turns runs into positioned lines by growing the last line of one list. Build passes each
 * newline-separated part to Append whole, or to Wrap, which adds lines as it overflows. Since both
 * start from the line's current Width, a run continues where the previous one ended.
 */
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Breaks coloured runs into lines at line breaks and, when wrapping, at the available width.</summary>
internal static class UiTextLayout
{
    public static List<UiTextLine> Build(List<UiTextRun> runs, ITextMeasurer measurer, float size, bool bold, float maxWidth)
    {
        var lines = new List<UiTextLine> { new() };
        var sb = new StringBuilder();
        foreach (var run in runs)
        {
            var parts = run.Text.Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0) lines.Add(new UiTextLine());
                var part = parts[p].TrimEnd('\r');
                // Zero or negative maxWidth turns wrapping off.
                if (maxWidth <= 0f) Append(lines[^1], part, run.Color, measurer, size, bold);
                else Wrap(lines, part, run.Color, measurer, size, bold, maxWidth, sb);
            }
        }
        return lines;
    }

    private static void Wrap(List<UiTextLine> lines, string text, Color color, ITextMeasurer m, float size, bool bold,
        float maxWidth, StringBuilder sb)
    {
        sb.Clear();
        var line = lines[^1];
        var width = line.Width;
        // An index into sb, so spaces from earlier runs are no break points.
        var lastSpace = -1;
        foreach (var ch in text)
        {
            var w = m.Measure(ch.ToString(), size, bold).X;
            // On an empty line a character wider than maxWidth is still placed, avoiding a blank
            // line before it.
            if (width + w > maxWidth && (sb.Length > 0 || line.Runs.Count > 0))
            {
                var carry = "";
                // Latin words move whole to the next line when the line has a space to break at.
                if (lastSpace >= 0 && ch != ' ' && IsWordChar(ch))
                {
                    // At 10 per character and maxWidth 50, "ab cdef" overflows at e: "ab" stays,
                    // "cd" is carried, the space is dropped.
                    carry = sb.ToString(lastSpace + 1, sb.Length - lastSpace - 1);
                    sb.Length = lastSpace;
                }
                Append(line, sb.ToString(), color, m, size, bold);
                line = new UiTextLine();
                lines.Add(line);
                sb.Clear().Append(carry);
                width = carry.Length > 0 ? m.Measure(carry, size, bold).X : 0f;
                lastSpace = -1;
                if (ch == ' ' && sb.Length == 0) continue;
            }
            if (ch == ' ') lastSpace = sb.Length;
            sb.Append(ch);
            width += w;
        }
        Append(line, sb.ToString(), color, m, size, bold);
    }

    /// <summary>
    /// CJK characters, from 0x2E80 up, break without carrying anything.
    /// </summary>
    private static bool IsWordChar(char ch) => ch < 0x2E80 && !char.IsWhiteSpace(ch) && !char.IsPunctuation(ch);

    private static void Append(UiTextLine line, string text, Color color, ITextMeasurer m, float size, bool bold)
    {
        if (text.Length == 0) return;
        // Read before Width grows, this is the run's left edge; Offsets and Runs share indexes.
        line.Offsets.Add(line.Width);
        line.Runs.Add(new UiTextRun(text, color));
        line.Width += m.Measure(text, size, bold).X;
    }
}
