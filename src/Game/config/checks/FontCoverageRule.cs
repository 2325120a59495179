using System.Text;

namespace cfg.checks;

/// <summary>
/// Warns about displayed text with characters the font cannot draw; the game draws a placeholder for them.
/// Control characters (line breaks) are not drawn and are not checked.
/// </summary>
public sealed class FontCoverageRule : ITableRule
{
    private readonly Func<int, bool> _canDraw;

    /// <param name="canDraw">Whether the font has a glyph for a codepoint.</param>
    public FontCoverageRule(Func<int, bool> canDraw) => _canDraw = canDraw;

    public IEnumerable<TableProblem> Check(Tables tables)
    {
        foreach (var field in DisplayedTexts.Of(tables))
        {
            var missing = field.Value.EnumerateRunes().Where(r => r.Value >= 32 && !_canDraw(r.Value)).Distinct().ToList();
            if (missing.Count > 0)
                yield return field.Problem($"the font cannot draw {string.Join(", ", missing.Select(Describe))}", isWarning: true);
        }
    }

    private static string Describe(Rune rune) => $"'{rune}' (U+{rune.Value:X4})";
}
