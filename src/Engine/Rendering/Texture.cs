namespace Engine.Rendering;

/// <summary>
/// Writes a texture's RGBA8 pixels, rows from the top, into a cleared buffer of exactly their size: straight, or
/// with the colour premultiplied by alpha when <paramref name="premultiplied"/>.
/// </summary>
public delegate void PixelPainter(Span<byte> target, bool premultiplied);

/// <summary>
/// An image of straight (non-premultiplied) RGBA8 pixels, row by row from the top. Its pixels are either given or
/// made by a painter: painted pixels are held only once read, and a backend with its own copy can have them painted
/// premultiplied into its buffer instead. The desktop backend keeps the GPU handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    private readonly object _gate = new();
    private byte[]? _pixels;
    private PixelPainter? _paint;

    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Bumped whenever the pixels change so backends re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>Backend-owned data (a GPU texture id); never touched by the engine.</summary>
    public object? BackendHandle { get; set; }

    public Texture(string name, int width, int height, byte[] pixels)
    {
        Name = name;
        Set(width, height, pixels, null);
    }

    /// <summary>A texture whose pixels <paramref name="paint"/> makes, the same each time, when first needed.</summary>
    public Texture(string name, int width, int height, PixelPainter paint)
    {
        Name = name;
        Set(width, height, null, paint ?? throw new ArgumentNullException(nameof(paint)));
    }

    /// <summary>The pixels, painted now if they are not held.</summary>
    public byte[] Pixels
    {
        get
        {
            lock (_gate)
            {
                if (_pixels != null) return _pixels;
                var pixels = new byte[Width * Height * 4];
                _paint!(pixels, false);
                return _pixels = pixels;
            }
        }
    }

    /// <summary>True while the pixels are held in memory: given, or painted for a reader.</summary>
    public bool HoldsPixels
    {
        get { lock (_gate) return _pixels != null; }
    }

    /// <summary>
    /// For a backend that keeps its own copy: paints the pixels premultiplied into <paramref name="target"/>
    /// (cleared, of exactly their size) and holds none afterwards; they are painted again for the next reader.
    /// False, and nothing written, for given pixels.
    /// </summary>
    public bool TryPaintPremultipliedInto(Span<byte> target)
    {
        lock (_gate)
        {
            if (_paint == null) return false;
            if (target.Length != Width * Height * 4)
                throw new ArgumentException($"texture '{Name}' needs {Width * Height * 4} bytes of RGBA pixels", nameof(target));
            _paint(target, true);
            _pixels = null;
            return true;
        }
    }

    public void MarkChanged()
    {
        lock (_gate) Version++;
    }

    /// <summary>Gives the texture a new painter, possibly of another size, used when the pixels are next needed.</summary>
    public void Replace(int width, int height, PixelPainter paint)
    {
        lock (_gate)
        {
            Set(width, height, null, paint ?? throw new ArgumentNullException(nameof(paint)));
            Version++;
        }
    }

    private void Set(int width, int height, byte[]? pixels, PixelPainter? paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (paint == null && (pixels == null || pixels.Length != width * height * 4))
            throw new ArgumentException($"texture '{Name}' needs {width * height * 4} bytes of RGBA pixels", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
        _paint = paint;
    }
}
