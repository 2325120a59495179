using Raylib_cs;

namespace Desktop;

/// <summary>
/// One font file rasterised at several pixel sizes. Sizes are bucketed to 2 px; each size holds only the
/// codepoints seen so far and is rebuilt once when new ones appear. Without a file it uses raylib's default font.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private sealed class Sized
    {
        public Font Font;
        public int Built;
    }

    private readonly byte[] _file;
    private readonly string _fileType;
    private readonly HashSet<int> _codepoints = new();
    private readonly Dictionary<int, Sized> _sizes = new();
    private int[] _codepointArray = Array.Empty<int>();

    public FontFace(string path)
    {
        if (path != null)
        {
            _file = File.ReadAllBytes(path);
            _fileType = Path.GetExtension(path).ToLowerInvariant();
        }
        for (var c = 32; c < 127; c++) _codepoints.Add(c);
    }

    public bool IsDefault => _file == null;

    /// <summary>
    /// Largest size rasterised; bigger text is drawn scaled up from it (raylib cannot pack a glyph atlas of
    /// many codepoints much above this size).
    /// </summary>
    public const int MaxRasterSize = 72;

    public static int Bucket(float size) => Math.Clamp((int)MathF.Round(size / 2f) * 2, 8, MaxRasterSize);

    /// <summary>Notes the codepoints of <paramref name="text"/>; true when some were new.</summary>
    public bool Require(string text)
    {
        var added = false;
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp >= 32) added |= _codepoints.Add(cp);
        }
        return added;
    }

    /// <summary>The font for <paramref name="size"/> pixels covering every codepoint required so far.</summary>
    public Font Get(float size)
    {
        if (_file == null) return Raylib.GetFontDefault();
        var bucket = Bucket(size);
        if (!_sizes.TryGetValue(bucket, out var s)) _sizes[bucket] = s = new Sized();
        if (s.Built != _codepoints.Count)
        {
            if (s.Built > 0)
            {
                // Glyphs queued from the old atlas must be drawn before it goes.
                Rlgl.DrawRenderBatchActive();
                Raylib.UnloadFont(s.Font);
            }
            if (_codepointArray.Length != _codepoints.Count) _codepointArray = _codepoints.ToArray();
            s.Font = Raylib.LoadFontFromMemory(_fileType, _file, bucket, _codepointArray, _codepointArray.Length);
            Raylib.SetTextureFilter(s.Font.Texture, TextureFilter.Bilinear);
            s.Built = _codepoints.Count;
        }
        return s.Font;
    }

    public void Dispose()
    {
        foreach (var s in _sizes.Values)
            if (s.Built > 0) Raylib.UnloadFont(s.Font);
        _sizes.Clear();
    }
}
