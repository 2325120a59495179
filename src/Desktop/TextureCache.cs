using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Desktop;

/// <summary>
/// Owns the GPU textures: uploads an engine texture on first use, re-uploads it when its pixels change, and
/// unloads everything on dispose. Pixels are premultiplied on upload so filtered edges carry no dark fringe.
/// Painted textures are painted, premultiplied, directly into a buffer freed after the upload: the GPU holds their
/// only copy. They may be painted ahead, before there is a GPU to upload to.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly List<EngineTexture> _owned = new();
    private readonly List<EngineTexture> _due = new();

    /// <summary>
    /// Uploads every texture of <paramref name="commands"/> that the GPU lacks or holds an old version of, their
    /// pixels painted in parallel (unless painted ahead), so drawing them stalls on no painting. Each is uploaded as
    /// soon as it is painted and its buffer freed, so the painted copies and the driver's are never all held at once.
    /// </summary>
    public void Upload(List<DrawCommand> commands)
    {
        Collect(commands, _due);
        if (_due.Count == 0) return;
        using var painted = new BlockingCollection<(EngineTexture Texture, nint Buffer)>();
        var painting = Task.Run(() =>
        {
            try { Parallel.ForEach(_due, t => painted.Add((t, PaintedPixels(t)))); }
            finally { painted.CompleteAdding(); }
        });
        try
        {
            // GL calls stay on this thread.
            foreach (var (texture, buffer) in painted.GetConsumingEnumerable()) UploadAndFree(texture, buffer);
            painting.GetAwaiter().GetResult();
        }
        finally
        {
            // After a failed upload, what is still being painted is freed unused.
            Task.WaitAny(painting);
            foreach (var (_, buffer) in painted.GetConsumingEnumerable()) NativeMemory.Free((void*)buffer);
            _due.Clear();
        }
    }

    /// <summary>
    /// Paints, on any thread and in parallel, the textures of <paramref name="commands"/> that the GPU lacks or
    /// holds an old version of, for <see cref="UploadAhead"/> or the next <see cref="Upload"/> to send as they are;
    /// each is handed to <paramref name="painted"/> once painted.
    /// </summary>
    public static void PaintAhead(List<DrawCommand> commands, Action<EngineTexture>? painted = null)
    {
        var due = new List<EngineTexture>();
        Collect(commands, due);
        Parallel.ForEach(due, t =>
        {
            var gpu = t.BackendHandle as GpuTexture ?? new GpuTexture();
            var version = t.Version;
            var buffer = Premultiplied(t);
            NativeMemory.Free((void*)gpu.Ahead);
            (gpu.Ahead, gpu.AheadVersion) = (buffer, version);
            t.BackendHandle = gpu;
            painted?.Invoke(t);
        });
    }

    /// <summary>Uploads what was painted ahead for <paramref name="texture"/>, unless it has changed since.</summary>
    public void UploadAhead(EngineTexture texture)
    {
        if (IsCurrent(texture)) return;
        var ahead = TakeAhead(texture);
        if (ahead != 0) UploadAndFree(texture, ahead);
    }

    /// <summary>Frees what was painted ahead for the textures of <paramref name="commands"/> and never uploaded.</summary>
    public static void DropAhead(List<DrawCommand> commands)
    {
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(commands))
            if (c.Texture?.BackendHandle is GpuTexture gpu) NativeMemory.Free((void*)TakeAhead(gpu));
    }

    /// <summary>The distinct textures of <paramref name="commands"/> that the GPU lacks or holds an old version of.</summary>
    private static void Collect(List<DrawCommand> commands, List<EngineTexture> due)
    {
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(commands))
        {
            var t = c.Texture;
            if (t != null && !IsCurrent(t) && !due.Contains(t)) due.Add(t);
        }
    }

    /// <summary>The pixels painted ahead for the texture's present version, handed over; 0 when there are none.</summary>
    private static nint TakeAhead(EngineTexture texture)
    {
        if (texture.BackendHandle is not GpuTexture gpu) return 0;
        var current = gpu.AheadVersion == texture.Version;
        var ahead = TakeAhead(gpu);
        if (current) return ahead;
        NativeMemory.Free((void*)ahead);
        return 0;
    }

    private static nint TakeAhead(GpuTexture gpu)
    {
        var ahead = gpu.Ahead;
        gpu.Ahead = 0;
        return ahead;
    }

    public Texture2D Get(EngineTexture texture)
    {
        if (!IsCurrent(texture)) UploadAndFree(texture, PaintedPixels(texture));
        return ((GpuTexture)texture.BackendHandle!).Texture;
    }

    /// <summary>The texture's premultiplied pixels as painted ahead, or painted now: a native buffer the caller frees.</summary>
    private static nint PaintedPixels(EngineTexture texture) => TakeAhead(texture) is var ahead and not 0 ? ahead : Premultiplied(texture);

    private void UploadAndFree(EngineTexture texture, nint pixels)
    {
        try { Upload(texture, (byte*)pixels); }
        finally { NativeMemory.Free((void*)pixels); }
    }

    private static bool IsCurrent(EngineTexture texture) =>
        texture.BackendHandle is GpuTexture gpu && gpu.Texture.Id != 0 && gpu.Version == texture.Version;

    private void Upload(EngineTexture texture, byte* pixels)
    {
        if (texture.BackendHandle is GpuTexture { Texture.Id: not 0 } gpu)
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
            if (t.BackendHandle is GpuTexture gpu)
            {
                Raylib.UnloadTexture(gpu.Texture);
                NativeMemory.Free((void*)TakeAhead(gpu));
            }
            t.BackendHandle = null;
        }
        _owned.Clear();
    }
}
