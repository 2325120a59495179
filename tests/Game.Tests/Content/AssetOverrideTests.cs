/*
 * Checks that a file placed under the assets root takes the place of the built-in sound or sprite
 * with the same resource path. Each test writes a few bytes with Drop, then loads the path through
 * a new Registry, whose small loaders turn those bytes straight into an asset. The known bytes
 * make the replacement easy to tell from built-in art.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Audio;
using Game.Content.Plants;
using Game.Content.Projectiles;
using Game.Content.Zombies;

namespace Game.Tests.Content;

public sealed class AssetOverrideTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one has its own folder and sees no files
    /// dropped by another.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("assets").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    private ResourceRegistry Registry()
    {
        // Tiny loaders, set up first as the game does: a file's bytes become the asset, keeping the built-in sprite's metadata.
        var registry = new ResourceRegistry { AssetsRoot = _root };
        registry.AddFileLoader(".wav", typeof(AudioClip), (file, _) =>
            new AudioClip(file, File.ReadAllBytes(file).Select(b => b / 255f).ToArray(), 22050));
        registry.AddFileLoader(".png", typeof(Sprite), (file, builtIn) =>
        {
            var old = (Sprite)builtIn;
            // The four bytes of the file are the one RGBA pixel of a 1x1 texture. Only the pivot
            // is carried over from the built-in sprite.
            return new Sprite(file, new Texture(file, 1, 1, File.ReadAllBytes(file)), new RectInt(0, 0, 1, 1), 1, old.Pivot);
        });
        ArtLibrary.Register(registry);
        PlantArt.Register(registry);
        ZombieArt.Register(registry);
        ProjectileArt.Register(registry);
        SoundCatalog.Register(registry);
        return registry;
    }

    /// <summary>
    /// The path includes the extension and may name subfolders, which are created first because
    /// WriteAllBytes does not create them.
    /// </summary>
    private void Drop(string resourcePath, byte[] bytes)
    {
        var file = Path.Combine(_root, resourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    [Fact]
    public void A_wav_under_assets_replaces_the_synthesised_effect()
    {
        Drop("Audio/Effects/Hit.wav", new byte[] { 1, 2, 3, 4 });

        var clip = Registry().Load<AudioClip>("Audio/Effects/Hit");

        // Four bytes give four samples; an effect with no file must keep its own length.
        Assert.Equal(4, clip.Samples.Length);
        Assert.NotEqual(4, Registry().Load<AudioClip>("Audio/Effects/Explosion").Samples.Length);
    }

    [Fact]
    public void A_png_under_assets_replaces_the_painted_sprite()
    {
        Drop(ArtPaths.Mower + ".png", new byte[] { 9, 8, 7, 255 });

        var sprite = Registry().Load<Sprite>(ArtPaths.Mower);

        Assert.Equal(1, sprite.Texture.Width);
        Assert.Equal(9, sprite.Texture.Pixels[0]);
        Assert.NotEqual(1, Registry().Load<Sprite>(ArtPaths.Trophy).Texture.Width);
    }

    [Theory]
    [InlineData(PlantArt.Leaf)]
    [InlineData(ZombieArt.Pole)]
    [InlineData(ProjectileArt.Pea)]
    public void A_png_under_assets_replaces_a_character_sprite_and_keeps_its_pivot(string path)
    {
        // The painted sprite is loaded before the file exists, to have its pivot for comparison.
        // The later load uses another registry, so it cannot return this one from a cache.
        var painted = Registry().Load<Sprite>(path);
        Drop(path + ".png", new byte[] { 9, 8, 7, 255 });

        var sprite = Registry().Load<Sprite>(path);

        Assert.Equal(9, sprite.Texture.Pixels[0]);
        Assert.Equal(painted.Pivot, sprite.Pivot);
    }
}
