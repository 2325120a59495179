using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Desktop;

/// <summary>
/// Owns the GPU textures: uploads an engine texture on first use, re-uploads it when its pixels change, and
/// unloads everything on dispose. Pixels are premultiplied on upload so filtered edges carry no dark fringe; painted
/// pixels are let go of once uploaded (the GPU keeps the copy) and painted again only for another reader.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly List<EngineTexture> _owned = new();
    private byte[] _scratch = Array.Empty<byte>();

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.BackendHandle is GpuTexture gpu)
        {
            if (gpu.Version != texture.Version && (gpu.Width != texture.Width || gpu.Height != texture.Height))
            {
                // Repainted at another size: a new GPU texture replaces the old one.
                Raylib.UnloadTexture(gpu.Texture);
                _owned.Remove(texture);
                texture.BackendHandle = null;
                return Get(texture);
            }
            if (gpu.Version != texture.Version)
            {
                fixed (byte* p = Premultiply(texture)) Raylib.UpdateTexture(gpu.Texture, p);
                gpu.Version = texture.Version;
            }
            return gpu.Texture;
        }

        Texture2D tex;
        fixed (byte* p = Premultiply(texture))
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        gpu = new GpuTexture { Texture = tex, Version = texture.Version, Width = texture.Width, Height = texture.Height };
        texture.BackendHandle = gpu;
        _owned.Add(texture);
        return tex;
    }

    /// <summary>
    /// The texture's pixels premultiplied for upload. Pixels the texture can paint again are taken from it and
    /// premultiplied in place, so no managed copy outlives the upload; given pixels are copied into a scratch buffer.
    /// </summary>
    private byte[] Premultiply(EngineTexture texture)
    {
        if (texture.TryTakePixels(out var taken))
        {
            Premultiply(taken, taken);
            return taken;
        }
        var src = texture.Pixels;
        if (_scratch.Length < src.Length) _scratch = new byte[src.Length];
        Premultiply(src, _scratch);
        return _scratch;
    }

    private static void Premultiply(byte[] src, byte[] dst)
    {
        for (var i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            dst[i] = (byte)((src[i] * a + 127) / 255);
            dst[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            dst[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            dst[i + 3] = (byte)a;
        }
    }

    public void Dispose()
    {
        foreach (var t in _owned)
        {
            if (t.BackendHandle is GpuTexture gpu) Raylib.UnloadTexture(gpu.Texture);
            t.BackendHandle = null;
        }
        _owned.Clear();
    }
}
