using System.Text;
using System.Text.RegularExpressions;

namespace Desktop;

/// <summary>
/// Breaks text into lines no wider than a width: after spaces and slashes where it can, between any two CJK
/// characters, and inside a word only when the word alone is too wide.
/// </summary>
internal static partial class TextWrap
{
    [GeneratedRegex(@"[\u2E80-\uFFEF]|[^\s/\u2E80-\uFFEF]+[\s/]*|[\s/]+")]
    private static partial Regex Pieces();

    /// <param name="measure">The drawn width of a piece of text.</param>
    public static IEnumerable<string> Lines(string text, float width, Func<string, float> measure)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            var used = 0f;
            foreach (var piece in Pieces().Matches(paragraph).SelectMany(m => Fit(m.Value, width, measure)))
            {
                // Spaces at the end of a line take no room.
                if (line.Length > 0 && used + measure(piece.TrimEnd()) > width)
                {
                    yield return line.ToString().TrimEnd();
                    line.Clear();
                    used = 0f;
                }
                line.Append(piece);
                used += measure(piece);
            }
            yield return line.ToString().TrimEnd();
        }
    }

    /// <summary>A piece wider than the whole width, cut into runs of characters that fit.</summary>
    private static IEnumerable<string> Fit(string piece, float width, Func<string, float> measure)
    {
        if (measure(piece) <= width)
        {
            yield return piece;
            yield break;
        }
        var start = 0;
        for (var end = 1; end <= piece.Length; end++)
        {
            if (end - start > 1 && measure(piece[start..end]) > width)
            {
                yield return piece[start..(end - 1)];
                start = end - 1;
            }
        }
        yield return piece[start..];
    }
}
