/*
 * Gives each test a folder of its own under the temp path and writes real PNG and WAV files into
 * it, or text under any extension for the failure cases. The writers get their path from PathOf,
 * which also makes the folders, and return it so a test can look for it in messages. Dispose must
 * run last, as it deletes the whole tree.
 */
using System.Text;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>A scratch assets folder with small image and sound files written for a test.</summary>
public sealed class AssetFiles : IDisposable
{
    public AssetFiles()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Directory.CreateDirectory(Root);
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "desktop-assets-" + Guid.NewGuid().ToString("N"));

    public string PathOf(string resource, string extension)
    {
        var file = Path.Combine(Root, resource + extension);
        // A resource name may hold slashes, as in Art/Tile, and neither writer makes missing
        // folders itself.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    /// <summary>Writes a PNG whose pixels, row by row from the top, are <paramref name="pixels"/>.</summary>
    public string Png(string resource, int width, params Raylib_cs.Color[] pixels)
    {
        var file = PathOf(resource, ".png");
        // The height comes from a whole division, so the pixel count must be a multiple of the
        // width.
        var image = Raylib.GenImageColor(width, pixels.Length / width, Raylib_cs.Color.Blank);
        for (var i = 0; i < pixels.Length; i++) Raylib.ImageDrawPixel(ref image, i % width, i / width, pixels[i]);
        Assert.True(Raylib.ExportImage(image, file));
        Raylib.UnloadImage(image);
        return file;
    }

    /// <summary>Writes a 16-bit PCM WAV of interleaved <paramref name="samples"/>.</summary>
    public string Wav(string resource, int sampleRate, int channels, params short[] samples)
    {
        var file = PathOf(resource, ".wav");
        using var w = new BinaryWriter(File.Create(file));
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size leaves out its own first 8 bytes: 4 samples make 36 + 8 = 44 in a file of
        // 52 bytes.
        w.Write(36 + samples.Length * 2);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        // Bytes per second at 2 bytes a sample: 22050 Hz in stereo gives 88200.
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write(s);
        return file;
    }

    public string Garbage(string resource, string extension)
    {
        var file = PathOf(resource, extension);
        File.WriteAllText(file, "this is not what the name says");
        return file;
    }

    public void Dispose() => Directory.Delete(Root, true);
}
