namespace Engine.Rendering;

/// <summary>
/// An image held in memory as straight (non-premultiplied) RGBA8 pixels, row by row from the top.
/// The desktop backend uploads it on first use and keeps the GPU handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte[] Pixels { get; private set; }

    /// <summary>Bumped whenever <see cref="Pixels"/> change so backends re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>Backend-owned data (a GPU texture id); never touched by the engine.</summary>
    public object? BackendHandle { get; set; }

    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (pixels == null || pixels.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}' needs {width * height * 4} bytes of RGBA pixels", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public void MarkChanged() => Version++;

    /// <summary>Gives the texture new pixels, possibly of another size (art painted again for a new window size).</summary>
    public void Replace(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (pixels == null || pixels.Length != width * height * 4)
            throw new ArgumentException($"texture '{Name}' needs {width * height * 4} bytes of RGBA pixels", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        Version++;
    }
}
