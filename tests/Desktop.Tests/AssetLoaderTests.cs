/*
 * Checks the registered asset loaders end to end: a test writes files under the registry's root,
 * loads them by resource name without extension, and looks at the decoded data and the collected
 * warnings. xUnit builds a new instance for each case, so folder, registry and warnings are never
 * shared between cases.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace Desktop.Tests;

public class AssetLoaderTests : IDisposable
{
    private readonly AssetFiles _files = new();
    private readonly List<string> _warnings = new();
    private readonly ResourceRegistry _registry;

    public AssetLoaderTests()
    {
        // The root is the scratch folder, which the field initialiser has already set up; warnings
        // land in a list so that tests can count and read them.
        _registry = new ResourceRegistry { AssetsRoot = _files.Root, OnWarning = _warnings.Add };
        AssetLoaders.Register(_registry);
    }

    public void Dispose() => _files.Dispose();

    [Fact]
    public void APngBecomesATextureWithItsPixelsInOrder()
    {
        _files.Png("Art/Tile", 2, new RColor(255, 0, 0, 255), new RColor(0, 255, 0, 255), new RColor(0, 0, 255, 128), new RColor(10, 20, 30, 0));

        var texture = _registry.Load<Texture>("Art/Tile");

        Assert.NotNull(texture);
        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 128 }, texture.Pixels[..12]);
        // Index 15 is the alpha of the fourth pixel; its colour bytes are left unchecked because
        // nothing of them shows at alpha 0.
        Assert.Equal(0, texture.Pixels[15]);
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// The longer side fills the built-in's one unit and the shape is kept: 3 by 2 pixels come to 3
    /// per unit, so 2 / 3 = 0.6667 high, and 8 by 16 come to 16 per unit, so 0.5 wide.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 1.0f, 1.0f)]
    [InlineData(256, 256, 1.0f, 1.0f)]
    [InlineData(3, 2, 1.0f, 0.6667f)]
    [InlineData(8, 16, 0.5f, 1.0f)]
    public void APngOverridingASpriteTakesItsPlaceAndSizeWhateverItsResolution(int width, int height, float worldWidth, float worldHeight)
    {
        // The built-in is 4 by 4 pixels at 4 pixels per unit: one unit square.
        var builtIn = new Sprite("Mower", new Texture("atlas", 8, 8, new byte[256]), new RectInt(2, 2, 4, 4), 4f, new Vector2(0.5f, 0.1f));
        _registry.Register("Sprites/Mower", builtIn);
        _files.Png("Sprites/Mower", width, Enumerable.Repeat(new RColor(255, 200, 0, 255), width * height).ToArray());

        var sprite = _registry.Load<Sprite>("Sprites/Mower");

        Assert.NotSame(builtIn, sprite);
        Assert.Equal(new RectInt(0, 0, width, height), sprite.Rect);
        Assert.Equal(worldWidth, sprite.Size.X, 3);
        Assert.Equal(worldHeight, sprite.Size.Y, 3);
        Assert.Equal(new Vector2(0.5f, 0.1f), sprite.Pivot);
        // Byte 1 is the first pixel's green, 200 in the file and 0 in the built-in atlas, so the
        // pixels are the file's.
        Assert.Equal(200, sprite.Texture.Pixels[1]);
    }

    [Fact]
    public void AWavBecomesAClipOfFloatSamples()
    {
        _files.Wav("Audio/Pop", 22050, 2, 0, 16384, -16384, 32767);

        var clip = _registry.Load<AudioClip>("Audio/Pop");

        Assert.Equal((22050, 2), (clip.SampleRate, clip.Channels));
        // Rounding to three places takes in the scale of 16-bit samples: 32767 / 32768 is 0.99997
        // and counts as 1.
        Assert.Equal(new[] { 0f, 0.5f, -0.5f, 1f }, clip.Samples.Select(s => MathF.Round(s, 3)));
    }

    [Theory]
    [InlineData(".png", "not a readable PNG image")]
    [InlineData(".wav", "not a readable WAV sound")]
    public void ABrokenFileIsNamedAndTheBuiltInAssetStays(string extension, string problem)
    {
        object builtIn = extension == ".png"
            ? new Texture("built-in", 1, 1, new byte[4])
            : new AudioClip("built-in", new float[4], 8000);
        _registry.Register("Things/Broken", builtIn);
        var file = _files.Garbage("Things/Broken", extension);

        // The type is passed at run time because one test body covers both textures and clips.
        var loaded = _registry.Load("Things/Broken", builtIn.GetType());

        Assert.Same(builtIn, loaded);
        var warning = Assert.Single(_warnings);
        Assert.StartsWith(file, warning);
        Assert.Contains(problem, warning);
    }
}
