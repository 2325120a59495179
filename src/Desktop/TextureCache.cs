using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Desktop;

/// <summary>
/// Owns the GPU textures: uploads an engine texture on first use, re-uploads it when its pixels change, and
/// unloads everything on dispose. Pixels are premultiplied on upload so filtered edges carry no dark fringe.
/// Painted textures are painted, premultiplied, directly into a buffer freed after the upload: the GPU holds their
/// only copy.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly List<EngineTexture> _owned = new();
    private readonly List<EngineTexture> _due = new();

    /// <summary>
    /// Uploads every texture of <paramref name="commands"/> that the GPU lacks or holds an old version of, their
    /// pixels painted in parallel, so drawing them stalls on no painting.
    /// </summary>
    public void Upload(List<DrawCommand> commands)
    {
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(commands))
        {
            var t = c.Texture;
            if (t != null && !IsCurrent(t) && !_due.Contains(t)) _due.Add(t);
        }
        if (_due.Count == 0) return;
        var buffers = new nint[_due.Count];
        try
        {
            Parallel.For(0, _due.Count, i => buffers[i] = Premultiplied(_due[i]));
            // GL calls stay on this thread.
            for (var i = 0; i < _due.Count; i++) Upload(_due[i], (byte*)buffers[i]);
        }
        finally
        {
            foreach (var b in buffers) NativeMemory.Free((void*)b);
            _due.Clear();
        }
    }

    public Texture2D Get(EngineTexture texture)
    {
        if (!IsCurrent(texture))
        {
            var pixels = (byte*)Premultiplied(texture);
            try
            {
                Upload(texture, pixels);
            }
            finally
            {
                NativeMemory.Free(pixels);
            }
        }
        return ((GpuTexture)texture.BackendHandle!).Texture;
    }

    private static bool IsCurrent(EngineTexture texture) => texture.BackendHandle is GpuTexture gpu && gpu.Version == texture.Version;

    private void Upload(EngineTexture texture, byte* pixels)
    {
        if (texture.BackendHandle is GpuTexture gpu)
        {
            if (gpu.Width == texture.Width && gpu.Height == texture.Height)
            {
                Raylib.UpdateTexture(gpu.Texture, pixels);
                gpu.Version = texture.Version;
                return;
            }
            // Repainted at another size: a new GPU texture replaces the old one.
            Raylib.UnloadTexture(gpu.Texture);
            _owned.Remove(texture);
        }

        var image = new Image
        {
            Data = pixels,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        texture.BackendHandle = new GpuTexture { Texture = tex, Version = texture.Version, Width = texture.Width, Height = texture.Height };
        _owned.Add(texture);
    }

    /// <summary>The texture's pixels premultiplied, in a native buffer the caller frees.</summary>
    private static nint Premultiplied(EngineTexture texture)
    {
        var length = texture.Width * texture.Height * 4;
        var buffer = (byte*)NativeMemory.AllocZeroed((nuint)length);
        var pixels = new Span<byte>(buffer, length);
        try
        {
            if (!texture.TryPaintPremultipliedInto(pixels)) Premultiply(texture.Pixels, pixels);
        }
        catch
        {
            NativeMemory.Free(buffer);
            throw;
        }
        return (nint)buffer;
    }

    private static void Premultiply(ReadOnlySpan<byte> src, Span<byte> dst)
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
