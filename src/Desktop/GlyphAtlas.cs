using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The glyphs of one font file at one pixel size as a raylib <see cref="Font"/>. Each glyph is rasterised once,
/// when it is added; adding glyphs packs the kept ones and the new ones into a new atlas texture. The atlas is
/// laid out as raylib lays its own (white texels whose alpha is the glyph, a blank border round each glyph),
/// but always made high enough for its rows. Rasterising and measuring need no graphics context, so text can be
/// measured on any thread; the texture is made from the texels on the first draw after a change.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Blank texels round each glyph, as raylib leaves them, so filtering never bleeds in a neighbour.</summary>
    public const int Padding = 4;

    private readonly FontFile _file;
    private readonly int _size;

    // raylib reads the glyphs, and their places in the atlas, from native arrays.
    private GlyphInfo* _glyphs;
    private int _count;
    private Rectangle* _recs;
    private Texture2D _texture;
    private Font _built;
    // The texels of the atlas not yet made a texture, and the atlas's size.
    private byte[]? _texels;
    private int _width, _height;

    public GlyphAtlas(FontFile file, int size)
    {
        _file = file;
        _size = size;
    }

    /// <summary>
    /// The glyphs as last built, to measure text with, on any thread. raylib measures only a font with a texture
    /// once the window is open: until the atlas's own is made, its old one or raylib's blank one stands in.
    /// </summary>
    public Font Metrics => _built with { Texture = _texture.Id != 0 ? _texture : new Texture2D { Id = Rlgl.GetTextureIdDefault() } };

    /// <summary>The font as last built, its texture made now if it is not yet (on the graphics thread only).</summary>
    public Font Font
    {
        get
        {
            if (_texels == null) return _built with { Texture = _texture };
            if (_texture.Id != 0)
            {
                // Glyphs queued from the old texture must be drawn before it goes.
                Rlgl.DrawRenderBatchActive();
                Raylib.UnloadTexture(_texture);
            }
            fixed (byte* data = _texels)
            {
                var atlas = new Image { Data = data, Width = _width, Height = _height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                _texture = Raylib.LoadTextureFromImage(atlas);
            }
            _texels = null;
            Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
            return _built with { Texture = _texture };
        }
    }

    /// <summary>Whether raylib can rasterise glyphs from <paramref name="file"/> (it reads fewer kinds of font file than Skia).</summary>
    public static bool CanRasterise(ReadOnlySpan<byte> file)
    {
        // raylib's reader trusts the file's table directory: one that runs past the file crashes it.
        if (!HasTableDirectory(file)) return false;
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

    /// <summary>Whether <paramref name="file"/> starts as a TrueType or OpenType font whose tables all lie inside it.</summary>
    public static bool HasTableDirectory(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return false;
        var version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) return false; // 1.0, "OTTO", "true"
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || file.Length < 12 + tables * 16) return false;
        for (var t = 0; t < tables; t++)
        {
            var record = file.Slice(12 + t * 16, 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)file.Length) return false;
        }
        return true;
    }

    /// <summary>Rasterises <paramref name="codepoints"/> (none of them added before) and builds the atlas again.</summary>
    public void Add(int[] codepoints)
    {
        if (codepoints.Length == 0) return;
        fixed (int* wanted = codepoints)
        {
            var made = Raylib.LoadFontData(_file.Data, _file.Length, _size, wanted, codepoints.Length, FontType.Default);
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
        NativeMemory.Free(_recs);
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
        (_texels, _width, _height) = (texels, width, height);
        _built = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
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

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _texels = null;
        NativeMemory.Free(_recs);
        _recs = null;
        _built = default;
        for (var g = 0; g < _count; g++) Raylib.UnloadImage(_glyphs[g].Image);
        NativeMemory.Free(_glyphs);
        _glyphs = null;
        _count = 0;
    }
}
