/*
 * Checks textures whose pixels are either given as an array or painted on demand, region by
 * region, by a callback. Reading Pixels paints all regions into one straight-alpha array that is
 * then kept, while TryPaintPremultipliedInto paints a single region into the caller's buffer and
 * keeps nothing. Painted supplies a callback that counts its calls, so the tests can tell when
 * painting happened as well as what it produced. The remaining tests cover region lookup,
 * replacement and the rejection of bad sizes.
 */
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextureTests
{
    /// <summary>
    /// A 200x100 texture of three regions (one across two index cells, one down two, one small) whose painter counts
    /// its paintings per region and fills a region with its number: straight (n, 2n, 3n, 200), premultiplied (n, n, n, 200).
    /// </summary>
    private sealed class Painted
    {
        public static readonly RectInt[] Regions = { new(0, 0, 70, 10), new(70, 0, 10, 100), new(100, 64, 5, 5) };
        public readonly int[] Paintings = new int[Regions.Length];
        public readonly Texture Texture;

        public Painted() => Texture = new Texture("painted", 200, 100, Regions, (region, target, stride, premultiplied) =>
        {
            // An atomic increment keeps the count right even if regions are painted on several
            // threads.
            Interlocked.Increment(ref Paintings[region]);
            var r = Regions[region];
            var row = Enumerable.Repeat(Colour(region + 1, premultiplied), r.Width).SelectMany(c => c).ToArray();
            // The target is the region's own top-left and the stride is the distance in bytes
            // between rows of the destination. Writing only the region's width per row leaves
            // neighbouring pixels untouched.
            for (var y = 0; y < r.Height; y++) Marshal.Copy(row, 0, target + y * stride, row.Length);
        });

        public static byte[] Colour(int n, bool premultiplied) =>
            premultiplied ? new[] { (byte)n, (byte)n, (byte)n, (byte)200 } : new[] { (byte)n, (byte)(2 * n), (byte)(3 * n), (byte)200 };
    }

    /// <summary>
    /// Cuts out the four bytes of one pixel from rows stored top to bottom without padding: in a
    /// width of 200, (102, 66) starts at byte (66 * 200 + 102) * 4.
    /// </summary>
    private static byte[] At(byte[] pixels, int width, int x, int y) => pixels[((y * width + x) * 4)..((y * width + x) * 4 + 4)];

    [Fact]
    public void Reading_the_pixels_paints_every_region_once_into_its_place_and_nothing_else()
    {
        var p = new Painted();
        Assert.False(p.Texture.HoldsPixels);
        Assert.Equal(new[] { 0, 0, 0 }, p.Paintings);

        var first = p.Texture.Pixels;
        // The second read must return the same array, with the counts below still at one.
        Assert.Same(first, p.Texture.Pixels);
        Assert.Equal(new[] { 1, 1, 1 }, p.Paintings);
        Assert.True(p.Texture.HoldsPixels);
        for (var y = 0; y < 100; y++)
            for (var x = 0; x < 200; x++)
            {
                // FindIndex gives -1 for a pixel outside the regions, and such pixels must remain
                // four zero bytes.
                var region = Array.FindIndex(Painted.Regions, r => x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height);
                var expected = region < 0 ? new byte[4] : Painted.Colour(region + 1, false);
                if (!expected.AsSpan().SequenceEqual(At(first, 200, x, y))) Assert.Fail($"pixel ({x}, {y}) is {string.Join(",", At(first, 200, x, y))}");
            }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_region_painted_for_a_backend_is_that_region_alone_premultiplied_and_not_held(bool readFirst)
    {
        var p = new Painted();
        var version = p.Texture.Version;
        if (readFirst) _ = p.Texture.Pixels;

        var buffer = new byte[5 * 5 * 4];
        Assert.True(p.Texture.TryPaintPremultipliedInto(2, buffer));
        for (var i = 0; i < buffer.Length; i += 4) Assert.Equal(Painted.Colour(3, true), buffer[i..(i + 4)]);
        // Reading first paints all three regions once, and the buffer request then paints region 2
        // again instead of converting the held pixels. Without that read, region 2 is the only one
        // painted.
        Assert.Equal(readFirst ? new[] { 1, 1, 2 } : new[] { 0, 0, 1 }, p.Paintings);
        Assert.Equal(readFirst, p.Texture.HoldsPixels);
        // Pixel (102, 66) lies in region 2. It must read as straight (3, 6, 9, 200), showing that
        // the premultiplied painting did not leak into the held pixels.
        Assert.Equal(Painted.Colour(3, false), At(p.Texture.Pixels, 200, 102, 66));
        Assert.Equal(version, p.Texture.Version);
    }

    /// <summary>
    /// Right and bottom edges are exclusive: region 0 is 70 x 10, so (69, 9) is inside and (0, 10)
    /// is not. Gaps between regions and points outside the texture both give -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(69, 9, 0)]
    [InlineData(65, 3, 0)] // in the second index cell of a region starting in the first
    [InlineData(70, 0, 1)]
    [InlineData(79, 99, 1)] // in the second row of cells
    [InlineData(104, 68, 2)]
    [InlineData(0, 10, -1)] // just below a region
    [InlineData(80, 50, -1)] // just right of one
    [InlineData(105, 64, -1)]
    [InlineData(-1, 0, -1)]
    [InlineData(0, -1, -1)]
    [InlineData(200, 0, -1)]
    [InlineData(0, 100, -1)]
    public void A_drawn_rectangle_belongs_to_the_region_holding_its_top_left(int x, int y, int region)
    {
        Assert.Equal(region, new Painted().Texture.RegionAt(new RectInt(x, y, 1, 1)));
    }

    [Fact]
    public void Given_pixels_are_one_region_never_painted_into_a_buffer_nor_let_go_of()
    {
        var pixels = new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 };
        var texture = new Texture("given", 2, 1, pixels);
        var buffer = new byte[8];

        Assert.Equal(new[] { new RectInt(0, 0, 2, 1) }, texture.Regions);
        Assert.Equal(0, texture.RegionAt(new RectInt(1, 0, 1, 1)));
        // For given pixels the call reports false and leaves the buffer as it was, so a caller has
        // to take the data from Pixels, which is the very array passed in.
        Assert.False(texture.TryPaintPremultipliedInto(0, buffer));
        Assert.Equal(new byte[8], buffer);
        Assert.Same(pixels, texture.Pixels);
    }

    [Fact]
    public void New_regions_change_size_and_version_and_are_painted_only_when_needed()
    {
        var texture = new Texture("given", 1, 1, new byte[4]);
        var painted = false;

        // The only region is the right-hand column of a 2 x 2 texture, so the callback writes one
        // pixel at the target and one a stride further on.
        texture.Replace(2, 2, new[] { new RectInt(1, 0, 1, 2) }, (_, target, stride, _) =>
        {
            painted = true;
            byte[] sevens = { 7, 7, 7, 7 };
            Marshal.Copy(sevens, 0, target, 4);
            Marshal.Copy(sevens, 0, target + stride, 4);
        });

        // Size, version and region lookup are up to date right after the replacement, while
        // painting waits until Pixels is read below.
        Assert.Equal((2, 2, 1), (texture.Width, texture.Height, texture.Version));
        Assert.Equal(-1, texture.RegionAt(new RectInt(0, 0, 1, 1)));
        Assert.False(painted);
        Assert.False(texture.HoldsPixels);
        Assert.Equal(new byte[] { 0, 0, 0, 0, 7, 7, 7, 7, 0, 0, 0, 0, 7, 7, 7, 7 }, texture.Pixels);
        Assert.True(painted);
    }

    [Fact]
    public void A_buffer_of_the_wrong_size_is_refused_naming_the_texture_and_region()
    {
        var p = new Painted();

        // Region 2 needs 5 * 5 * 4 = 100 bytes. The size is checked before the painter runs, as
        // the counts of zero show.
        var error = Assert.Throws<ArgumentException>(() => p.Texture.TryPaintPremultipliedInto(2, new byte[4]));
        Assert.Contains("region 2 of texture 'painted'", error.Message);
        Assert.Contains("100 bytes", error.Message);
        Assert.Equal(new[] { 0, 0, 0 }, p.Paintings);
    }

    [Theory]
    [InlineData(0, 1, 4)]
    [InlineData(1, 1, 3)]
    public void Given_pixels_must_fit_the_size(int width, int height, int bytes)
    {
        // The first row has no width and the second is a byte short of the four that one pixel
        // needs. ThrowsAny also accepts exception types derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => new Texture("bad", width, height, new byte[bytes]));
    }

    /// <summary>
    /// In a 2 x 2 texture these regions end at x 3, end at y 3, start at x -1 and have no width.
    /// The constructor refuses them itself, before any painting is asked for.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 1)]
    [InlineData(0, 1, 1, 2)]
    [InlineData(-1, 0, 1, 1)]
    [InlineData(0, 0, 0, 1)]
    public void Regions_must_lie_within_the_texture(int x, int y, int w, int h)
    {
        var error = Assert.Throws<ArgumentException>(() => new Texture("bad", 2, 2, new[] { new RectInt(x, y, w, h) }, (_, _, _, _) => { }));
        Assert.Contains("texture 'bad'", error.Message);
    }
}
