namespace Engine.Rendering;

/// <summary>
/// Writes the RGBA8 pixels of region <paramref name="region"/> of a texture, rows from the top, at
/// <paramref name="target"/>: a cleared block of the region's size whose rows lie <paramref name="stride"/> bytes
/// apart. Straight, or with the colour premultiplied by alpha when <paramref name="premultiplied"/>. May be called
/// for several regions at once on different threads.
/// </summary>
public delegate void RegionPainter(int region, nint target, int stride, bool premultiplied);

/// <summary>
/// An image of straight (non-premultiplied) RGBA8 pixels, row by row from the top. Its pixels are either given or
/// made by a painter, region by region: <see cref="Regions"/> are disjoint rectangles, each painted on its own, and
/// every pixel outside them is clear. Painted pixels are held only once read whole; a backend with its own copy
/// paints each region premultiplied, into a buffer of its own, when it first needs it. Given pixels form one region.
/// The desktop backend keeps the GPU handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    private readonly object _gate = new();
    private byte[]? _pixels;
    private RegionPainter? _paint;
    private RegionIndex _index = null!;

    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The rectangles painted apart, each with any clear margin that filtering its art can reach.</summary>
    public IReadOnlyList<RectInt> Regions { get; private set; } = Array.Empty<RectInt>();

    /// <summary>Bumped whenever the pixels change so backends re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>Backend-owned data (a GPU texture id); never touched by the engine.</summary>
    public object? BackendHandle { get; set; }

    public Texture(string name, int width, int height, byte[] pixels)
    {
        Name = name;
        Set(width, height, pixels, new[] { new RectInt(0, 0, width, height) }, null);
    }

    /// <summary>A texture whose <paramref name="regions"/> <paramref name="paint"/> makes, the same each time, when first needed.</summary>
    public Texture(string name, int width, int height, IReadOnlyList<RectInt> regions, RegionPainter paint)
    {
        Name = name;
        Set(width, height, null, regions, paint ?? throw new ArgumentNullException(nameof(paint)));
    }

    /// <summary>The pixels, every region painted now (in parallel) if they are not held.</summary>
    public unsafe byte[] Pixels
    {
        get
        {
            lock (_gate)
            {
                if (_pixels != null) return _pixels;
                var pixels = new byte[Width * Height * 4];
                var stride = Width * 4;
                fixed (byte* p = pixels)
                {
                    var origin = (nint)p;
                    var paint = _paint!;
                    var regions = Regions;
                    Parallel.For(0, regions.Count, i => paint(i, origin + regions[i].Y * stride + regions[i].X * 4, stride, false));
                }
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
    /// The region holding the top-left pixel of <paramref name="source"/> (a rectangle drawn from this texture), or
    /// -1 when it lies in none.
    /// </summary>
    public int RegionAt(RectInt source) => _index.At(source.X, source.Y);

    /// <summary>
    /// For a backend that keeps its own copy: paints region <paramref name="region"/> premultiplied into
    /// <paramref name="target"/> (cleared, of exactly the region's size, rows packed). False, and nothing written,
    /// for given pixels.
    /// </summary>
    public unsafe bool TryPaintPremultipliedInto(int region, Span<byte> target)
    {
        RegionPainter paint;
        RectInt r;
        lock (_gate)
        {
            if (_paint == null) return false;
            paint = _paint;
            r = Regions[region];
        }
        if (target.Length != r.Width * r.Height * 4)
            throw new ArgumentException($"region {region} of texture '{Name}' needs {r.Width * r.Height * 4} bytes of RGBA pixels", nameof(target));
        fixed (byte* p = target) paint(region, (nint)p, r.Width * 4, true);
        return true;
    }

    public void MarkChanged()
    {
        lock (_gate) Version++;
    }

    /// <summary>Gives the texture new regions and a new painter, possibly of another size, used when the pixels are next needed.</summary>
    public void Replace(int width, int height, IReadOnlyList<RectInt> regions, RegionPainter paint)
    {
        lock (_gate)
        {
            Set(width, height, null, regions, paint ?? throw new ArgumentNullException(nameof(paint)));
            Version++;
        }
    }

    private void Set(int width, int height, byte[]? pixels, IReadOnlyList<RectInt> regions, RegionPainter? paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (paint == null && (pixels == null || pixels.Length != width * height * 4))
            throw new ArgumentException($"texture '{Name}' needs {width * height * 4} bytes of RGBA pixels", nameof(pixels));
        foreach (var r in regions)
            if (r.Width <= 0 || r.Height <= 0 || r.X < 0 || r.Y < 0 || r.X + r.Width > width || r.Y + r.Height > height)
                throw new ArgumentException($"region {r} of texture '{Name}' lies outside its {width}x{height} pixels", nameof(regions));
        Width = width;
        Height = height;
        _pixels = pixels;
        _paint = paint;
        var copy = regions.ToArray();
        Regions = copy;
        _index = new RegionIndex(width, height, copy);
    }
}
