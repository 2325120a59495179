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

    // raylib reads the glyphs, and their places in the atlas, from native arrays.
    private GlyphInfo* _glyphs;
    private int _count;
    private Rectangle* _recs;
    private Texture2D _texture;

    public GlyphAtlas(byte[] file, int size)
    {
        _file = file;
        _size = size;
    }

    /// <summary>The font as last built; nothing to draw with before <see cref="Add"/>.</summary>
    public Font Font { get; private set; }

    /// <summary>Whether raylib can rasterise glyphs from <paramref name="file"/> (it reads fewer kinds of font file than Skia).</summary>
    public static bool CanRasterise(byte[] file)
    {
        Raylib.SetTraceLogLevel(Program.RaylibLogLevel);
        int space = ' ';
        fixed (byte* data = file)
        {
            var made = Raylib.LoadFontData(data, file.Length, 16, &space, 1, FontType.Default);
            if (made == null) return false;
            Raylib.UnloadFontData(made, 1);
            return true;
        }
    }

    /// <summary>Rasterises <paramref name="codepoints"/> (none of them added before) and builds the atlas again.</summary>
    public void Add(int[] codepoints)
    {
        if (codepoints.Length == 0) return;
        fixed (byte* file = _file)
        fixed (int* wanted = codepoints)
        {
            var made = Raylib.LoadFontData(file, _file.Length, _size, wanted, codepoints.Length, FontType.Default);
            if (made == null) throw new InvalidDataException("the font file cannot be rasterised");
            _glyphs = (GlyphInfo*)NativeMemory.Realloc(_glyphs, (nuint)((_count + codepoints.Length) * sizeof(GlyphInfo)));
            NativeMemory.Copy(made, _glyphs + _count, (nuint)(codepoints.Length * sizeof(GlyphInfo)));
            _count += codepoints.Length;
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
        _recs = (Rectangle*)NativeMemory.Alloc((nuint)_count, (nuint)sizeof(Rectangle));
        for (var g = 0; g < _count; g++)
        {
            var (x, y) = at[g];
            var image = _glyphs[g].Image;
            var source = (byte*)image.Data;
            for (var row = 0; row < image.Height; row++)
                for (var col = 0; col < image.Width; col++)
                    texels[((y + row) * width + x + col) * 2 + 1] = source[row * image.Width + col];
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
            GlyphCount = _count,
            GlyphPadding = Padding,
            Texture = _texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
    }

    /// <summary>Rows of glyphs in the order added, in a power-of-two texture; each glyph's top left.</summary>
    private (int Width, int Height, (int X, int Y)[] At) Pack()
    {
        var area = 0;
        var widest = 0;
        for (var g = 0; g < _count; g++)
        {
            var image = _glyphs[g].Image;
            area += (image.Width + 2 * Padding) * (image.Height + 2 * Padding);
            widest = Math.Max(widest, image.Width + 2 * Padding);
        }
        var width = (int)Math.Max(64, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, (int)MathF.Ceiling(MathF.Sqrt(area)))));
        var at = new (int X, int Y)[_count];
        int x = Padding, y = Padding, rowHeight = 0;
        for (var g = 0; g < _count; g++)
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
        NativeMemory.Free(_recs);
        _recs = null;
        Font = default;
    }

    public void Dispose()
    {
        ReleaseAtlas();
        for (var g = 0; g < _count; g++) Raylib.UnloadImage(_glyphs[g].Image);
        NativeMemory.Free(_glyphs);
        _glyphs = null;
        _count = 0;
    }
}
