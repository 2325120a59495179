using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Desktop;

/// <summary>
/// Owns the GPU textures: makes one at an engine texture's size, without pixels, when it is first drawn, uploads
/// each region of it when a quad first draws from that region (again after its pixels change), and unloads
/// everything on dispose. Pixels are premultiplied on upload so filtered edges carry no dark fringe. Painted
/// regions are painted, premultiplied, directly into a buffer freed after the upload: the GPU holds their only
/// copy, and a region never drawn is never painted. Regions may be painted ahead, before there is a GPU. Texels
/// outside every region are never uploaded: quads sample only within the regions they draw from.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly List<EngineTexture> _owned = new();
    private readonly List<PaintedRegion> _due = new();
    /// <summary>Held while painting ahead takes its regions, by whichever worker.</summary>
    private static readonly object AheadGate = new();

    /// <summary>
    /// Uploads every region that a quad of <paramref name="commands"/> draws from and the GPU lacks, their pixels
    /// painted in parallel (unless painted ahead), so drawing them stalls on no painting. Each is uploaded as soon
    /// as it is painted and its buffer freed.
    /// </summary>
    public void Upload(List<DrawCommand> commands)
    {
        // Runs of quads from one texture, often of one sprite, are looked at once.
        EngineTexture? last = null;
        GpuTexture? current = null;
        var lastSource = default(RectInt);
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(commands))
        {
            if (c.Texture is not { } t) continue;
            if (t != last) (last, current) = (t, Ready(t));
            else if (c.Source == lastSource) continue;
            lastSource = c.Source;
            if (current!.Left > 0) MarkDue(t, current, c.Source, _due);
        }
        if (_due.Count == 0) return;
        using var painted = new BlockingCollection<PaintedRegion>();
        var painting = Task.Run(() =>
        {
            try { PaintLargestFirst(_due, painted.Add); }
            finally { painted.CompleteAdding(); }
        });
        try
        {
            // GL calls stay on this thread.
            foreach (var p in painted.GetConsumingEnumerable()) UploadAndFree(p.Texture, (GpuTexture)p.Texture.BackendHandle!, p.Region, p.Pixels);
            painting.GetAwaiter().GetResult();
        }
        finally
        {
            // After a failed upload, what is still being painted is freed unused, and is due again next time.
            Task.WaitAny(painting);
            foreach (var p in painted.GetConsumingEnumerable()) NativeMemory.Free((void*)p.Pixels);
            foreach (var d in _due)
                if (d.Texture.BackendHandle is GpuTexture gpu && gpu.State[d.Region] == GpuTexture.Due) gpu.State[d.Region] = GpuTexture.Missing;
            _due.Clear();
        }
    }

    /// <summary>
    /// Paints, on any thread and in parallel, the regions that quads of <paramref name="commands"/> draw from and
    /// the GPU lacks, for <see cref="UploadAhead"/> or the next <see cref="Upload"/> to send as they are; each
    /// region's texture is handed to <paramref name="painted"/> once the region is painted. Calls may overlap: a
    /// region one of them has taken is not painted again by another.
    /// </summary>
    public static void PaintAhead(List<DrawCommand> commands, Action<EngineTexture>? painted = null)
    {
        var due = new List<PaintedRegion>();
        lock (AheadGate)
            foreach (ref readonly var c in CollectionsMarshal.AsSpan(commands))
            {
                if (c.Texture is not { } t) continue;
                var gpu = t.BackendHandle as GpuTexture ?? new GpuTexture();
                t.BackendHandle = gpu;
                var current = gpu.Texture.Id != 0 && gpu.Version == t.Version;
                if (gpu.AheadVersion != t.Version || gpu.AheadTaken.Length != t.Regions.Count)
                    (gpu.AheadTaken, gpu.AheadVersion) = (new bool[t.Regions.Count], t.Version);
                var (first, end) = Drawn(t, c.Source);
                for (var region = first; region < end; region++)
                {
                    if ((current && gpu.State[region] == GpuTexture.Uploaded) || gpu.AheadTaken[region]) continue;
                    gpu.AheadTaken[region] = true;
                    due.Add(new PaintedRegion(t, region));
                }
            }
        PaintLargestFirst(due, p =>
        {
            ((GpuTexture)p.Texture.BackendHandle!).Ahead.Enqueue(p);
            painted?.Invoke(p.Texture);
        });
    }

    /// <summary>Uploads what has been painted ahead for <paramref name="texture"/> so far, unless it has changed since.</summary>
    public void UploadAhead(EngineTexture texture) => Ready(texture);

    /// <summary>Frees what was painted ahead for <paramref name="texture"/> and never uploaded.</summary>
    public static void DropAhead(EngineTexture texture)
    {
        if (texture.BackendHandle is GpuTexture gpu)
            while (gpu.Ahead.TryDequeue(out var ahead)) NativeMemory.Free((void*)ahead.Pixels);
    }

    /// <summary>The GPU texture of <paramref name="texture"/>, uploaded by <see cref="Upload"/> for the quads drawn from it.</summary>
    public Texture2D Get(EngineTexture texture) =>
        texture.BackendHandle is GpuTexture { Texture.Id: not 0 } gpu && gpu.Version == texture.Version
            ? gpu.Texture
            : throw new InvalidOperationException($"texture '{texture.Name}' is drawn before it is uploaded");

    /// <summary>
    /// The GPU texture of <paramref name="texture"/>'s present version, made (without pixels) if there is none, with
    /// what was painted ahead for it uploaded.
    /// </summary>
    private GpuTexture Ready(EngineTexture texture)
    {
        var gpu = texture.BackendHandle as GpuTexture;
        if (gpu == null || gpu.Texture.Id == 0 || gpu.Version != texture.Version) gpu = Remake(texture, gpu);
        while (gpu.Ahead.TryDequeue(out var ahead))
        {
            if (ahead.Version == gpu.Version && gpu.State[ahead.Region] == GpuTexture.Missing)
                UploadAndFree(texture, gpu, ahead.Region, ahead.Pixels);
            else NativeMemory.Free((void*)ahead.Pixels);
        }
        return gpu;
    }

    /// <summary>A GPU texture of <paramref name="texture"/>'s size with no region uploaded; one of another size is replaced.</summary>
    private GpuTexture Remake(EngineTexture texture, GpuTexture? gpu)
    {
        gpu ??= new GpuTexture();
        texture.BackendHandle = gpu;
        if (gpu.Texture.Id != 0 && (gpu.Width, gpu.Height) != (texture.Width, texture.Height))
        {
            Raylib.UnloadTexture(gpu.Texture);
            _owned.Remove(texture);
            gpu.Texture = default;
        }
        if (gpu.Texture.Id == 0)
        {
            var tex = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (tex.Id == 0) throw new InvalidOperationException($"the graphics driver cannot make the {texture.Width}x{texture.Height} texture '{texture.Name}'");
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            (gpu.Texture, gpu.Width, gpu.Height) = (tex, texture.Width, texture.Height);
            _owned.Add(texture);
        }
        gpu.Version = texture.Version;
        gpu.State = new byte[texture.Regions.Count];
        gpu.Left = gpu.State.Length;
        return gpu;
    }

    /// <summary>Adds to <paramref name="due"/> the regions a quad drawing <paramref name="source"/> needs that the GPU lacks.</summary>
    private static void MarkDue(EngineTexture texture, GpuTexture gpu, RectInt source, List<PaintedRegion> due)
    {
        var (first, end) = Drawn(texture, source);
        for (var region = first; region < end; region++)
        {
            if (gpu.State[region] != GpuTexture.Missing) continue;
            gpu.State[region] = GpuTexture.Due;
            due.Add(new PaintedRegion(texture, region));
        }
    }

    /// <summary>
    /// The regions, from <c>First</c> up to but not including <c>End</c>, that a quad drawing <paramref name="source"/>
    /// samples: one region, none, or, for a source of no size, the whole texture.
    /// </summary>
    private static (int First, int End) Drawn(EngineTexture texture, RectInt source)
    {
        if (source.Width == 0 || source.Height == 0) return (0, texture.Regions.Count);
        var region = texture.RegionAt(source);
        return region >= 0 ? (region, region + 1) : (0, 0);
    }

    /// <summary>
    /// Paints the regions of <paramref name="due"/> in parallel, the largest first so the longest paintings start
    /// first, and hands each to <paramref name="painted"/> as soon as it is painted.
    /// </summary>
    private static void PaintLargestFirst(List<PaintedRegion> due, Action<PaintedRegion> painted)
    {
        var order = due.ToArray();
        Array.Sort(order, (a, b) => b.Area.CompareTo(a.Area));
        Parallel.ForEach(Partitioner.Create(order, true), p =>
        {
            p.Pixels = Premultiplied(p.Texture, p.Region);
            painted(p);
        });
    }

    private void UploadAndFree(EngineTexture texture, GpuTexture gpu, int region, nint pixels)
    {
        try
        {
            var r = texture.Regions[region];
            Rlgl.UpdateTexture(gpu.Texture.Id, r.X, r.Y, r.Width, r.Height, PixelFormat.UncompressedR8G8B8A8, (void*)pixels);
            gpu.State[region] = GpuTexture.Uploaded;
            gpu.Left--;
        }
        finally { NativeMemory.Free((void*)pixels); }
    }

    /// <summary>Region <paramref name="region"/>'s pixels premultiplied, in a native buffer of its size the caller frees.</summary>
    private static nint Premultiplied(EngineTexture texture, int region)
    {
        var r = texture.Regions[region];
        var length = r.Width * r.Height * 4;
        var buffer = (byte*)NativeMemory.AllocZeroed((nuint)length);
        var pixels = new Span<byte>(buffer, length);
        try
        {
            if (!texture.TryPaintPremultipliedInto(region, pixels))
            {
                var all = texture.Pixels;
                for (var row = 0; row < r.Height; row++)
                    Premultiply(all.AsSpan(((r.Y + row) * texture.Width + r.X) * 4, r.Width * 4), pixels.Slice(row * r.Width * 4, r.Width * 4));
            }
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
                while (gpu.Ahead.TryDequeue(out var ahead)) NativeMemory.Free((void*)ahead.Pixels);
            }
            t.BackendHandle = null;
        }
        _owned.Clear();
    }
}
