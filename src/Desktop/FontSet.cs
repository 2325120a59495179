using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>The regular and bold CJK faces; measures text with the same fonts that draw it.</summary>
internal sealed class FontSet : ITextMeasurer, IDisposable
{
    public const string RegularFile = "fonts/cjk-regular.otf";
    public const string BoldFile = "fonts/cjk-bold.otf";

    private readonly FontFace _regular;
    private readonly FontFace _bold;

    public FontSet(string assetsRoot)
    {
        var regular = Existing(Path.Combine(assetsRoot, RegularFile));
        if (regular == null) Log.Line($"{Path.Combine(assetsRoot, RegularFile)} is missing; using raylib's default font (Latin only)");
        _regular = new FontFace(regular);
        var bold = Existing(Path.Combine(assetsRoot, BoldFile));
        _bold = bold != null ? new FontFace(bold) : _regular;
    }

    private static string? Existing(string path) => File.Exists(path) ? path : null;

    public FontFace Face(bool bold) => bold ? _bold : _regular;

    /// <summary>Whether text can be measured before the window opens: raylib's own font is there only after.</summary>
    public bool MeasuresWithoutWindow => !_regular.IsDefault && !_bold.IsDefault;

    /// <summary>Whether both faces have a glyph for <paramref name="codepoint"/>: text may be drawn in either.</summary>
    public bool CanDraw(int codepoint) => _regular.CanDraw(codepoint) && _bold.CanDraw(codepoint);

    /// <summary>
    /// The font for <paramref name="size"/> pixels that covers <paramref name="text"/>, and the text to hand it:
    /// characters the face lacks become its placeholder.
    /// </summary>
    private (FontFace Face, string Text) Prepare(string text, float size, bool bold)
    {
        var face = Face(bold);
        face.Require(text, size);
        return (face, face.Drawable(text));
    }

    /// <summary>Draws <paramref name="text"/> with its top left at <paramref name="at"/>.</summary>
    public void Draw(string text, Vector2 at, float size, bool bold, Raylib_cs.Color color)
    {
        var (face, drawable) = Prepare(text, size, bold);
        Raylib.DrawTextEx(face.Get(size), drawable, at, size, Spacing(size), color);
    }

    /// <summary>The size of <paramref name="text"/> drawn; needs no graphics context when the fonts have files.</summary>
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return new Vector2(0, fontSize * 1.2f);
        var (face, drawable) = Prepare(text, fontSize, bold);
        return Raylib.MeasureTextEx(face.Metrics(fontSize), drawable, fontSize, Spacing(fontSize));
    }

    /// <summary>raylib's default font needs a little gap between glyphs; real fonts carry their own.</summary>
    public float Spacing(float size) => _regular.IsDefault ? size / 10f : 0f;

    public void Dispose()
    {
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular)) _bold.Dispose();
    }
}
