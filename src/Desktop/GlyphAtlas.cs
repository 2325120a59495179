using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The glyphs of one font file at one pixel size as a raylib <see cref="Font"/>. Each glyph is rasterised once,
/// when it is added; adding glyphs packs the kept ones and the new ones into a new atlas texture. The atlas is
/// laid out as raylib lays its own (white texels whose alpha is the glyph, a blank border round each glyph),
/// but always made high enough for its rows.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Blank texels round each glyph, as raylib leaves them, so filtering never bleeds in a neighbour.</summary>
    public const int Padding = 4;

    private readonly byte[] _file;
    private readonly int _size;
    private readonly List<GlyphInfo> _glyphs = new();
    private GlyphInfo* _glyphArray;
    private Rectangle* _recs;
    private Texture2D _texture;

    public GlyphAtlas(byte[] file, int size)
    {
        _file = file;
        _size = size;
    }

    public int Count => _glyphs.Count;

    /// <summary>The font as last built; nothing to draw with before <see cref="Add"/>.</summary>
    public Font Font { get; private set; }

    /// <summary>Rasterises <paramref name="codepoints"/> (none of them added before) and builds the atlas again.</summary>
    public void Add(int[] codepoints)
    {
        if (codepoints.Length == 0) return;
        fixed (byte* file = _file)
        fixed (int* wanted = codepoints)
        {
            var made = Raylib.LoadFontData(file, _file.Length, _size, wanted, codepoints.Length, FontType.Default);
            if (made == null) throw new InvalidDataException("the font file cannot be rasterised");
            for (var i = 0; i < codepoints.Length; i++) _glyphs.Add(made[i]);
            Raylib.MemFree(made); // the array only: its images are kept in _glyphs
        }
        Build();
    }

    private void Build()
    {
        ReleaseAtlas();
        var (width, height, at) = Pack();
        var texels = new byte[width * height * 2];
        for (var i = 0; i < texels.Length; i += 2) texels[i] = 255;
        _glyphArray = (GlyphInfo*)NativeMemory.Alloc((nuint)_glyphs.Count, (nuint)sizeof(GlyphInfo));
        _recs = (Rectangle*)NativeMemory.Alloc((nuint)_glyphs.Count, (nuint)sizeof(Rectangle));
        for (var g = 0; g < _glyphs.Count; g++)
        {
            var glyph = _glyphs[g];
            var (x, y) = at[g];
            var image = glyph.Image;
            var source = (byte*)image.Data;
            for (var row = 0; row < image.Height; row++)
                for (var col = 0; col < image.Width; col++)
                    texels[((y + row) * width + x + col) * 2 + 1] = source[row * image.Width + col];
            _glyphArray[g] = glyph;
            _recs[g] = new Rectangle(x, y, image.Width, image.Height);
        }
        fixed (byte* data = texels)
        {
            var atlas = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            _texture = Raylib.LoadTextureFromImage(atlas);
        }
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Font = new Font
        {
            BaseSize = _size,
            GlyphCount = _glyphs.Count,
            GlyphPadding = Padding,
            Texture = _texture,
            Recs = _recs,
            Glyphs = _glyphArray,
        };
    }

    /// <summary>Rows of glyphs in the order added, in a power-of-two texture; each glyph's top left.</summary>
    private (int Width, int Height, (int X, int Y)[] At) Pack()
    {
        var area = 0;
        var widest = 0;
        foreach (var g in _glyphs)
        {
            area += (g.Image.Width + 2 * Padding) * (g.Image.Height + 2 * Padding);
            widest = Math.Max(widest, g.Image.Width + 2 * Padding);
        }
        var width = (int)Math.Max(64, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, (int)MathF.Ceiling(MathF.Sqrt(area)))));
        var at = new (int X, int Y)[_glyphs.Count];
        int x = Padding, y = Padding, rowHeight = 0;
        for (var g = 0; g < _glyphs.Count; g++)
        {
            var image = _glyphs[g].Image;
            if (x + image.Width + Padding > width)
            {
                x = Padding;
                y += rowHeight + 2 * Padding;
                rowHeight = 0;
            }
            at[g] = (x, y);
            x += image.Width + 2 * Padding;
            rowHeight = Math.Max(rowHeight, image.Height);
        }
        var height = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(y + rowHeight + Padding));
        return (width, height, at);
    }

    private void ReleaseAtlas()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        NativeMemory.Free(_glyphArray);
        NativeMemory.Free(_recs);
        _glyphArray = null;
        _recs = null;
        Font = default;
    }

    public void Dispose()
    {
        ReleaseAtlas();
        foreach (var g in _glyphs) Raylib.UnloadImage(g.Image);
        _glyphs.Clear();
    }
}
