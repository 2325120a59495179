using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextureTests
{
    private static readonly byte[] Two = { 10, 20, 30, 40, 50, 60, 70, 80 };

    /// <summary>A 2x1 texture whose painter counts its paintings; premultiplied it paints <see cref="TwoPremultiplied"/>.</summary>
    private sealed class Painted
    {
        public int Paintings;
        public readonly Texture Texture;

        public Painted() => Texture = new Texture("painted", 2, 1, (target, premultiplied) =>
        {
            Paintings++;
            (premultiplied ? TwoPremultiplied : Two).CopyTo(target);
        });
    }

    private static readonly byte[] TwoPremultiplied = { 2, 3, 5, 40, 20, 24, 27, 80 };

    [Fact]
    public void A_painted_texture_paints_on_the_first_read_and_only_once()
    {
        var p = new Painted();
        Assert.False(p.Texture.HoldsPixels);
        Assert.Equal(0, p.Paintings);

        var first = p.Texture.Pixels;
        Assert.Equal(Two, first);
        Assert.Same(first, p.Texture.Pixels);
        Assert.Equal(1, p.Paintings);
        Assert.True(p.Texture.HoldsPixels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pixels_painted_for_a_backend_are_premultiplied_not_held_and_painted_again_for_a_reader(bool readFirst)
    {
        var p = new Painted();
        var version = p.Texture.Version;
        if (readFirst) _ = p.Texture.Pixels;

        var buffer = new byte[8];
        Assert.True(p.Texture.TryPaintPremultipliedInto(buffer));
        Assert.Equal(TwoPremultiplied, buffer);
        Assert.False(p.Texture.HoldsPixels);

        Assert.Equal(Two, p.Texture.Pixels);
        Assert.Equal(readFirst ? 3 : 2, p.Paintings);
        Assert.Equal(version, p.Texture.Version);
    }

    [Fact]
    public void Given_pixels_are_never_painted_into_a_buffer_nor_let_go_of()
    {
        var pixels = new byte[] { 1, 2, 3, 4 };
        var texture = new Texture("given", 1, 1, pixels);
        var buffer = new byte[4];

        Assert.False(texture.TryPaintPremultipliedInto(buffer));
        Assert.Equal(new byte[4], buffer);
        Assert.Same(pixels, texture.Pixels);
    }

    [Fact]
    public void A_new_painter_changes_size_and_version_and_paints_only_when_needed()
    {
        var texture = new Texture("given", 1, 1, new byte[4]);
        var painted = false;

        texture.Replace(2, 2, (target, _) =>
        {
            painted = true;
            target.Fill(7);
        });

        Assert.Equal((2, 2, 1), (texture.Width, texture.Height, texture.Version));
        Assert.False(painted);
        Assert.False(texture.HoldsPixels);
        Assert.Equal(Enumerable.Repeat((byte)7, 16), texture.Pixels);
        Assert.True(painted);
    }

    [Fact]
    public void A_buffer_of_the_wrong_size_is_refused_naming_the_texture()
    {
        var p = new Painted();

        var error = Assert.Throws<ArgumentException>(() => p.Texture.TryPaintPremultipliedInto(new byte[4]));
        Assert.Contains("painted", error.Message);
        Assert.Contains("8 bytes", error.Message);
        Assert.Equal(0, p.Paintings);
    }

    [Theory]
    [InlineData(0, 1, 4)]
    [InlineData(1, 1, 3)]
    public void Given_pixels_must_fit_the_size(int width, int height, int bytes)
    {
        Assert.ThrowsAny<ArgumentException>(() => new Texture("bad", width, height, new byte[bytes]));
    }
}
