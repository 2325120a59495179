using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Desktop;

/// <summary>Override files under assets/: ".png" images (textures or sprites) and ".wav" sounds, read by raylib.</summary>
internal static unsafe class AssetLoaders
{
    public static void Register(ResourceRegistry resources)
    {
        resources.AddFileLoader(".png", typeof(EngineTexture), LoadImage);
        resources.AddFileLoader(".png", typeof(Sprite), LoadImage);
        resources.AddFileLoader(".wav", typeof(AudioClip), LoadWave);
    }

    /// <summary>A texture, or a sprite over it that takes the built-in sprite's place: its size and pivot.</summary>
    public static object LoadImage(string file, object? builtIn)
    {
        Raylib.SetTraceLogLevel(Program.RaylibLogLevel);
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image)) throw new InvalidDataException("not a readable PNG image");
        EngineTexture texture;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            texture = new EngineTexture(Path.GetFileNameWithoutExtension(file), image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        if (builtIn is not Sprite sprite) return texture;
        return new Sprite(sprite.Name, texture, new RectInt(0, 0, texture.Width, texture.Height), FittedPixelsPerUnit(texture, sprite), sprite.Pivot);
    }

    /// <summary>
    /// Pixels per unit that fit the picture into the built-in sprite's size, keeping its proportions: the same
    /// size when the shapes match, whatever the resolution, so a sharper picture looks sharper, not bigger.
    /// </summary>
    private static float FittedPixelsPerUnit(EngineTexture texture, Sprite builtIn)
    {
        var size = builtIn.Size;
        return MathF.Max(texture.Width / size.X, texture.Height / size.Y);
    }

    public static object LoadWave(string file, object? builtIn)
    {
        Raylib.SetTraceLogLevel(Program.RaylibLogLevel);
        var wave = Raylib.LoadWave(file);
        if (!Raylib.IsWaveValid(wave)) throw new InvalidDataException("not a readable WAV sound");
        try
        {
            if (wave.Channels is < 1 or > 2) throw new InvalidDataException($"has {wave.Channels} channels; only mono and stereo play");
            var count = (int)(wave.SampleCount * wave.Channels);
            var samples = new float[count];
            var data = Raylib.LoadWaveSamples(wave);
            new ReadOnlySpan<float>(data, count).CopyTo(samples);
            Raylib.UnloadWaveSamples(data);
            return new AudioClip(Path.GetFileNameWithoutExtension(file), samples, (int)wave.SampleRate, (int)wave.Channels);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
