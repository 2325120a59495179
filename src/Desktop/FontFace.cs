using System.Text;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// One font file rasterised at several pixel sizes. Sizes are bucketed to 2 px; each size holds only the
/// codepoints of the text drawn or measured at that size so far, each rasterised once, in an atlas made again
/// when new ones appear (a character new at one size leaves the other sizes as they are). Without a file it uses raylib's default font.
/// A codepoint the font has no glyph for is drawn as <see cref="Placeholder"/>, so it never silently vanishes.
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>A white square, drawn for characters the font lacks (a question mark where it lacks the square too).</summary>
    public const char Placeholder = '\u25A1';

    private const char PlainPlaceholder = '?';

    private sealed class Sized
    {
        // The space is always there, so even a size asked only for line breaks has a font to measure with.
        public readonly HashSet<int> Codepoints = new() { ' ' };
        public readonly List<int> Pending = new() { ' ' };
        public GlyphAtlas? Atlas;
    }

    private readonly FontFile? _file;
    private readonly HashSet<int> _missing = new();
    private readonly FontCharacterMap? _characters;
    private readonly char _placeholder;
    private readonly Dictionary<int, Sized> _sizes = new();

    public FontFace(string? path)
    {
        (_file, _characters) = Open(path);
        _placeholder = CanDraw(Placeholder) ? Placeholder : PlainPlaceholder;
    }

    /// <summary>The mapped font file and its characters; none, with the reason logged, when it cannot be drawn with.</summary>
    private static (FontFile?, FontCharacterMap?) Open(string? path)
    {
        if (path == null) return (null, null);
        var file = FontFile.Open(path);
        var characters = file != null && GlyphAtlas.CanRasterise(file.Bytes) ? FontCharacterMap.Read(file) : null;
        if (characters != null) return (file, characters);
        file?.Dispose();
        Log.Line($"{path} is not a font file that can be read; using raylib's default font (Latin only)");
        return (null, null);
    }

    /// <summary>Whether the font has a glyph for <paramref name="codepoint"/> (raylib's default font: printable ASCII).</summary>
    public bool CanDraw(int codepoint) => _characters?.Contains(codepoint) ?? codepoint is >= 32 and < 127;

    public bool IsDefault => _file == null;

    /// <summary>
    /// Largest size rasterised; bigger text is drawn scaled up from it (an atlas of many glyphs much above this
    /// size outgrows a texture).
    /// </summary>
    public const int MaxRasterSize = 72;

    public static int Bucket(float size) => Math.Clamp((int)MathF.Round(size / 2f) * 2, 8, MaxRasterSize);

    /// <summary>Notes the codepoints of <paramref name="text"/> at <paramref name="size"/>; true when some were new there.</summary>
    public bool Require(string text, float size)
    {
        var sized = SizedFor(size);
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp < 32 || sized.Codepoints.Contains(cp)) continue;
            if (_missing.Contains(cp) || !CanDraw(cp))
            {
                _missing.Add(cp);
                added |= Note(sized, _placeholder);
            }
            else added |= Note(sized, cp);
        }
        return added;
    }

    private static bool Note(Sized sized, int codepoint)
    {
        if (!sized.Codepoints.Add(codepoint)) return false;
        sized.Pending.Add(codepoint);
        return true;
    }

    private Sized SizedFor(float size)
    {
        var bucket = Bucket(size);
        if (!_sizes.TryGetValue(bucket, out var s)) _sizes[bucket] = s = new Sized();
        return s;
    }

    /// <summary><paramref name="text"/> with every required codepoint the font lacks replaced by the placeholder.</summary>
    public string Drawable(string text)
    {
        if (_missing.Count == 0 || !text.EnumerateRunes().Any(r => _missing.Contains(r.Value))) return text;
        var drawable = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (_missing.Contains(rune.Value)) drawable.Append(_placeholder);
            else drawable.Append(rune.ToString());
        }
        return drawable.ToString();
    }

    /// <summary>
    /// The font for <paramref name="size"/> pixels covering every codepoint required at that size so far, to draw
    /// with: on the graphics thread only.
    /// </summary>
    public Font Get(float size) => _file == null ? Raylib.GetFontDefault() : Atlas(size).Font;

    /// <summary>
    /// The same font without its texture, to measure with: on any thread when the face has a file (raylib's
    /// default font is there only once the window is).
    /// </summary>
    public Font Metrics(float size) => _file == null ? Raylib.GetFontDefault() : Atlas(size).Metrics;

    private GlyphAtlas Atlas(float size)
    {
        var s = SizedFor(size);
        if (s.Pending.Count > 0)
        {
            s.Atlas ??= new GlyphAtlas(_file!, Bucket(size));
            s.Atlas.Add(s.Pending.ToArray());
            s.Pending.Clear();
        }
        return s.Atlas!;
    }

    public void Dispose()
    {
        foreach (var s in _sizes.Values) s.Atlas?.Dispose();
        _sizes.Clear();
        _file?.Dispose();
    }
}
