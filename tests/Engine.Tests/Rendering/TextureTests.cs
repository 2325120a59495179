using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextureTests
{
    /// <summary>A 2x1 texture whose source counts its paintings and paints a fresh array each time.</summary>
    private sealed class Painted
    {
        public int Paintings;
        public readonly Texture Texture;

        public Painted() => Texture = new Texture("painted", 2, 1, () =>
        {
            Paintings++;
            return new byte[] { 10, 20, 30, 40, 50, 60, 70, 80 };
        });
    }

    [Fact]
    public void A_painted_texture_paints_on_the_first_read_and_only_once()
    {
        var p = new Painted();
        Assert.False(p.Texture.HoldsPixels);
        Assert.Equal(0, p.Paintings);

        var first = p.Texture.Pixels;
        Assert.Same(first, p.Texture.Pixels);
        Assert.Equal(1, p.Paintings);
        Assert.True(p.Texture.HoldsPixels);
    }

    [Fact]
    public void Pixels_taken_by_a_backend_are_painted_again_for_the_next_reader()
    {
        var p = new Painted();
        var version = p.Texture.Version;

        Assert.True(p.Texture.TryTakePixels(out var taken));
        Assert.False(p.Texture.HoldsPixels);
        // The taker owns the array now: scribbling on it must not reach the texture.
        Array.Fill(taken, (byte)0);

        Assert.Equal(new byte[] { 10, 20, 30, 40, 50, 60, 70, 80 }, p.Texture.Pixels);
        Assert.Equal(2, p.Paintings);
        Assert.Equal(version, p.Texture.Version);
    }

    [Fact]
    public void Given_pixels_are_never_handed_over()
    {
        var pixels = new byte[] { 1, 2, 3, 4 };
        var texture = new Texture("given", 1, 1, pixels);

        Assert.False(texture.TryTakePixels(out _));
        Assert.True(texture.HoldsPixels);
        Assert.Same(pixels, texture.Pixels);
    }

    [Fact]
    public void A_new_source_changes_size_and_version_and_paints_only_when_read()
    {
        var texture = new Texture("given", 1, 1, new byte[4]);
        var painted = false;

        texture.Replace(2, 2, () =>
        {
            painted = true;
            return new byte[16];
        });

        Assert.Equal((2, 2, 1), (texture.Width, texture.Height, texture.Version));
        Assert.False(painted);
        Assert.False(texture.HoldsPixels);
        Assert.Equal(16, texture.Pixels.Length);
        Assert.True(painted);
        Assert.True(texture.TryTakePixels(out _));
    }

    [Fact]
    public void A_source_of_the_wrong_size_is_refused_naming_the_texture()
    {
        var texture = new Texture("Art#3", 2, 2, () => new byte[4]);

        var error = Assert.Throws<ArgumentException>(() => texture.Pixels);
        Assert.Contains("Art#3", error.Message);
        Assert.Contains("16 bytes", error.Message);
    }

    [Theory]
    [InlineData(0, 1, 4)]
    [InlineData(1, 1, 3)]
    public void Given_pixels_must_fit_the_size(int width, int height, int bytes)
    {
        Assert.ThrowsAny<ArgumentException>(() => new Texture("bad", width, height, new byte[bytes]));
    }
}
