using System.Text;
using Raylib_cs;
using SkiaSharp;

namespace Desktop;

/// <summary>
/// One font file rasterised at several pixel sizes. Sizes are bucketed to 2 px; each size holds only the
/// codepoints of the text drawn or measured at that size so far, and is rebuilt once when new ones appear (a
/// character new at one size leaves the other sizes as they are). Without a file it uses raylib's default font.
/// A codepoint the font has no glyph for is drawn as <see cref="Placeholder"/>, so it never silently vanishes.
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>A white square, drawn for characters the font lacks (a question mark where it lacks the square too).</summary>
    public const char Placeholder = '\u25A1';

    private const char PlainPlaceholder = '?';

    private sealed class Sized
    {
        // Printable ASCII is always there: raylib sizes an atlas by its glyphs' area and, for a few large
        // glyphs, makes it lower than one row of them, then writes past its end.
        public readonly HashSet<int> Codepoints = new(Enumerable.Range(32, 95));
        public Font Font;
        public int Built;
    }

    private readonly byte[]? _file;
    private readonly string? _fileType;
    private readonly HashSet<int> _missing = new();
    private readonly SKTypeface? _typeface;
    private readonly char _placeholder;
    private readonly Dictionary<int, Sized> _sizes = new();

    public FontFace(string? path)
    {
        if (path != null)
        {
            var file = File.ReadAllBytes(path);
            using var data = SKData.CreateCopy(file);
            _typeface = SKTypeface.FromData(data);
            if (_typeface != null)
            {
                _file = file;
                _fileType = Path.GetExtension(path).ToLowerInvariant();
            }
            else Log.Line($"{path} is not a font file that can be read; using raylib's default font (Latin only)");
        }
        _placeholder = CanDraw(Placeholder) ? Placeholder : PlainPlaceholder;
    }

    /// <summary>Whether the font has a glyph for <paramref name="codepoint"/> (raylib's default font: printable ASCII).</summary>
    public bool CanDraw(int codepoint) => _typeface?.ContainsGlyph(codepoint) ?? codepoint is >= 32 and < 127;

    public bool IsDefault => _file == null;

    /// <summary>
    /// Largest size rasterised; bigger text is drawn scaled up from it (raylib cannot pack a glyph atlas of
    /// many codepoints much above this size).
    /// </summary>
    public const int MaxRasterSize = 72;

    public static int Bucket(float size) => Math.Clamp((int)MathF.Round(size / 2f) * 2, 8, MaxRasterSize);

    /// <summary>Notes the codepoints of <paramref name="text"/> at <paramref name="size"/>; true when some were new there.</summary>
    public bool Require(string text, float size)
    {
        var codepoints = SizedFor(size).Codepoints;
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp < 32 || codepoints.Contains(cp)) continue;
            if (_missing.Contains(cp) || !CanDraw(cp))
            {
                _missing.Add(cp);
                added |= codepoints.Add(_placeholder);
            }
            else added |= codepoints.Add(cp);
        }
        return added;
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

    /// <summary>The font for <paramref name="size"/> pixels covering every codepoint required at that size so far.</summary>
    public Font Get(float size)
    {
        if (_file == null) return Raylib.GetFontDefault();
        var s = SizedFor(size);
        if (s.Built != s.Codepoints.Count)
        {
            if (s.Built > 0)
            {
                // Glyphs queued from the old atlas must be drawn before it goes.
                Rlgl.DrawRenderBatchActive();
                Raylib.UnloadFont(s.Font);
            }
            var codepoints = s.Codepoints.ToArray();
            s.Font = Raylib.LoadFontFromMemory(_fileType, _file, Bucket(size), codepoints, codepoints.Length);
            Raylib.SetTextureFilter(s.Font.Texture, TextureFilter.Bilinear);
            s.Built = codepoints.Length;
        }
        return s.Font;
    }

    public void Dispose()
    {
        foreach (var s in _sizes.Values)
            if (s.Built > 0) Raylib.UnloadFont(s.Font);
        _sizes.Clear();
        _typeface?.Dispose();
    }
}
