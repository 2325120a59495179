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
        _target = ColourOnly(width, height);
        // Presented pixel for pixel: the nearest texel is the exact one, and the cheapest to fetch.
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        _loaded = true;
    }

    /// <summary>
    /// A render texture without the depth buffer raylib gives one: the view is drawn in order, never depth-tested,
    /// and the driver would hold and clear a buffer the size of the view for nothing.
    /// </summary>
    private static RenderTexture2D ColourOnly(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) throw new InvalidOperationException("the graphics driver cannot make an off-screen view");
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(target.Id))
        {
            Raylib.UnloadRenderTexture(target);
            throw new InvalidOperationException("the graphics driver cannot make an off-screen view");
        }
        return target;
    }

    /// <summary>
    /// Copies the view into the window at <paramref name="view"/>, on black bars. The view is opaque, so it is
    /// copied without blending.
    /// </summary>
    public void Present(ViewRect view)
    {
        Raylib.ClearBackground(Color.Black);
        if (!_loaded) return;
        // Render textures are stored bottom-up: flip the source.
        var source = new Rectangle(0, 0, Width, -Height);
        var dest = new Rectangle(view.X, view.Y, view.Width, view.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Saves the window as presented, <paramref name="windowWidth"/> by <paramref name="windowHeight"/>: the view
    /// pixel for pixel at <paramref name="view"/>, on black bars. An opaque PNG; false when the file cannot be written.
    /// </summary>
    public bool SavePng(string path, ViewRect view, int windowWidth, int windowHeight)
    {
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        var window = Raylib.GenImageColor(Math.Max(1, windowWidth), Math.Max(1, windowHeight), Color.Black);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageDraw(ref window, image, new Rectangle(0, 0, Width, Height), new Rectangle(view.X, view.Y, Width, Height), Color.White);
            Raylib.ImageFormat(ref window, PixelFormat.UncompressedR8G8B8);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return Raylib.ExportImage(window, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.UnloadImage(window);
        }
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
