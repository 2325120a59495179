namespace Engine.Rendering;

/// <summary>
/// An image of straight (non-premultiplied) RGBA8 pixels, row by row from the top. Its pixels are either given or
/// painted by a source on the first read; painted pixels may be handed to a backend that keeps its own copy, and
/// are painted again for the next reader. The desktop backend keeps the GPU handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    private readonly object _gate = new();
    private byte[]? _pixels;
    private Func<byte[]>? _paint;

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

    /// <summary>A texture whose pixels <paramref name="paint"/> makes, the same each call, when first read.</summary>
    public Texture(string name, int width, int height, Func<byte[]> paint)
    {
        Name = name;
        Set(width, height, null, paint ?? throw new ArgumentNullException(nameof(paint)));
    }

    /// <summary>The pixels, painted now if they are not held.</summary>
    public byte[] Pixels
    {
        get
        {
            lock (_gate) return _pixels ??= Painted();
        }
    }

    /// <summary>True while the pixels are held in memory (given, or painted and not handed over since).</summary>
    public bool HoldsPixels
    {
        get { lock (_gate) return _pixels != null; }
    }

    /// <summary>
    /// Hands the pixels to a caller that copies them elsewhere, when they can be painted again: the texture lets go
    /// of them and the caller may overwrite the array. False, and nothing handed over, for given pixels.
    /// </summary>
    public bool TryTakePixels(out byte[] pixels)
    {
        lock (_gate)
        {
            if (_paint == null)
            {
                pixels = Array.Empty<byte>();
                return false;
            }
            pixels = _pixels ?? Painted();
            _pixels = null;
            return true;
        }
    }

    public void MarkChanged()
    {
        lock (_gate) Version++;
    }

    /// <summary>Gives the texture a new source of pixels, possibly of another size, painted when next read.</summary>
    public void Replace(int width, int height, Func<byte[]> paint)
    {
        lock (_gate)
        {
            Set(width, height, null, paint ?? throw new ArgumentNullException(nameof(paint)));
            Version++;
        }
    }

    private void Set(int width, int height, byte[]? pixels, Func<byte[]>? paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (paint == null) Check(pixels, width, height);
        Width = width;
        Height = height;
        _pixels = pixels;
        _paint = paint;
    }

    private byte[] Painted()
    {
        var pixels = _paint!();
        Check(pixels, Width, Height);
        return pixels;
    }

    private void Check(byte[]? pixels, int width, int height)
    {
        if (pixels == null || pixels.Length != width * height * 4)
            throw new ArgumentException($"texture '{Name}' needs {width * height * 4} bytes of RGBA pixels", nameof(pixels));
    }
}
