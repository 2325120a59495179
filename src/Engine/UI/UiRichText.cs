/*
 * Parses in three passes: FindTags lists the tags in text order, PairTags marks those with a
 * partner, and Parse cuts the text at the marked ones while a stack holds the current colour.
 * StripMarkup joins the resulting runs, so it drops exactly the tags Parse acts on.
 */
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Splits text with colour markup "[color=#RRGGBB]…[/color]" (nestable) into runs. Tags without a partner, or
/// with a colour that does not parse, stay in the text as written.
/// </summary>
public static class UiRichText
{
    private const string OpenPrefix = "[color=";
    private const string CloseTag = "[/color]";

    public static List<UiTextRun> Parse(string? text, Color baseColor)
    {
        var runs = new List<UiTextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var tags = FindTags(text);
        var paired = PairTags(tags);
        var colours = new Stack<Color>();
        colours.Push(baseColor);
        var sb = new StringBuilder();
        var pos = 0;
        for (var i = 0; i < tags.Count; i++)
        {
            // An unpaired tag leaves pos alone, so its characters are copied with the text around
            // it.
            if (!paired[i]) continue;
            var tag = tags[i];
            sb.Append(text, pos, tag.Start - pos);
            // Text before the tag must be emitted in the old colour before the stack changes.
            Flush(runs, sb, colours.Peek());
            // Each paired close follows its own open, so Pop never removes the base colour.
            if (tag.IsOpen) colours.Push(tag.Color);
            else colours.Pop();
            pos = tag.Start + tag.Length;
        }
        sb.Append(text, pos, text.Length - pos);
        Flush(runs, sb, colours.Peek());
        return runs;
    }

    /// <summary>The text without its (well-formed) markup.</summary>
    public static string StripMarkup(string text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text, Color.White)) sb.Append(r.Text);
        return sb.ToString();
    }

    private readonly record struct Tag(int Start, int Length, bool IsOpen, Color Color);

    private static List<Tag> FindTags(string text)
    {
        var tags = new List<Tag>();
        var i = 0;
        while ((i = text.IndexOf('[', i)) >= 0)
        {
            if (string.CompareOrdinal(text, i, CloseTag, 0, CloseTag.Length) == 0)
            {
                tags.Add(new Tag(i, CloseTag.Length, false, default));
                i += CloseTag.Length;
                continue;
            }
            if (string.CompareOrdinal(text, i, OpenPrefix, 0, OpenPrefix.Length) == 0)
            {
                var end = text.IndexOf(']', i);
                var value = end < 0 ? null : text.Substring(i + OpenPrefix.Length, end - i - OpenPrefix.Length);
                if (value != null && Color.TryParseHex(value, out var c))
                {
                    tags.Add(new Tag(i, end - i + 1, true, c));
                    i = end + 1;
                    continue;
                }
            }
            // Moves one character only, so a tag inside a failed one is still found: in
            // "[color=[/color]" the close tag at index 7 is listed.
            i++;
        }
        return tags;
    }

    private static bool[] PairTags(List<Tag> tags)
    {
        var paired = new bool[tags.Count];
        var open = new Stack<int>();
        for (var i = 0; i < tags.Count; i++)
        {
            if (tags[i].IsOpen) open.Push(i);
            else if (open.Count > 0)
            {
                // A close takes the nearest open before it. With two opens and one close, the
                // inner open is paired and the outer one stays as text in the base colour.
                paired[open.Pop()] = true;
                paired[i] = true;
            }
        }
        return paired;
    }

    private static void Flush(List<UiTextRun> runs, StringBuilder sb, Color color)
    {
        // Adjacent tags leave nothing between them, and no empty run is added.
        if (sb.Length == 0) return;
        runs.Add(new UiTextRun(sb.ToString(), color));
        sb.Clear();
    }
}
