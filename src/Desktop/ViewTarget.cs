using Raylib_cs;

namespace Desktop;

/// <summary>The off-screen image the game view is drawn into, at the view's pixel size; owns its render texture.</summary>
internal sealed unsafe class ViewTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    public int Width => _loaded ? _target.Texture.Width : 0;
    public int Height => _loaded ? _target.Texture.Height : 0;
    public RenderTexture2D Target => _target;

    /// <summary>Makes the target <paramref name="width"/> by <paramref name="height"/> (recreated on resize).</summary>
    public void Ensure(int width, int height)
    {
        if (_loaded && Width == width && Height == height) return;
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _loaded = true;
    }

    /// <summary>Draws the view into the window at <paramref name="view"/>, on black bars.</summary>
    public void Present(ViewRect view)
    {
        Raylib.ClearBackground(Color.Black);
        if (!_loaded) return;
        // Render textures are stored bottom-up: flip the source.
        var source = new Rectangle(0, 0, Width, -Height);
        var dest = new Rectangle(view.X, view.Y, view.Width, view.Height);
        Raylib.DrawTexturePro(_target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Color.White);
    }

    /// <summary>Saves the view as an opaque PNG; false when the file cannot be written.</summary>
    public bool SavePng(string path)
    {
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
