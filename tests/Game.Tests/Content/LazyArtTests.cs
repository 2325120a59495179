/*
 * Checks that sprites get their place on atlas pages before any pixel exists, and that the pixels
 * come out right whenever and however they are read. ArtBaker.Bake returns sprites by path, with
 * rectangles and textures already set; reading Pixels paints a page, and HoldsPixels tells whether
 * that has happened. Pages are compared with sprites baked alone, with unbanded paintings and with
 * the regions painted for a backend. Tests that refit ArtLibrary change its shared density, so
 * they put the old one back in a finally block.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;
using Game.Tests.MainMenu;

namespace Game.Tests.Content;

/// <summary>Art laid out at once and painted page by page when its pixels are first needed.</summary>
public class LazyArtTests
{
    /// <summary>
    /// A density with a fractional interface scale, under which sprite sizes need not come out as
    /// whole pixels before rounding.
    /// </summary>
    private static readonly ArtDensity Odd = new(48, 1.25f);

    /// <summary>
    /// Several sprites share a page, so the textures are reduced to distinct ones.
    /// </summary>
    private static List<Texture> Pages(IEnumerable<Sprite> sprites) => sprites.Select(s => s.Texture).Distinct().ToList();

    [Fact]
    public void Laying_the_art_out_paints_nothing_and_reading_a_page_paints_that_page_alone()
    {
        var sprites = ArtBaker.Bake(ArtCatalog.Sheets, ArtDensity.Default, "Lazy");
        var pages = Pages(sprites.Values);
        // With more than two pages, the check that only one was painted means something.
        Assert.True(pages.Count > 2);
        Assert.DoesNotContain(pages, p => p.HoldsPixels);

        var lawn = sprites[ArtPaths.Lawn].Texture;
        // Measuring the lawn's cover reads its pixels, and that is what paints the page. The range
        // also shows that something was really drawn there.
        Assert.InRange(SpriteCoverage.Of(sprites[ArtPaths.Lawn]), 0.5, 1.0);

        Assert.Equal(new[] { lawn }, pages.Where(p => p.HoldsPixels));
    }

    [Fact]
    public void Each_sheet_has_pages_of_its_own()
    {
        var sprites = ArtBaker.Bake(ArtCatalog.Sheets, ArtDensity.Default, "Sheets");
        var owner = new Dictionary<Texture, int>();
        // Records the sheet that first claims each page. Pages are distinct within a sheet, so
        // TryAdd fails only when a second sheet uses a page already claimed.
        for (var k = 0; k < ArtCatalog.Sheets.Count; k++)
            foreach (var page in Pages(ArtCatalog.Sheets[k].Select(art => sprites[art.Path])))
                Assert.True(owner.TryAdd(page, k), $"{page.Name} holds art of sheets {owner.GetValueOrDefault(page)} and {k}");
    }

    [Fact]
    public void Pages_read_late_and_in_any_order_hold_each_sprite_as_painted_alone()
    {
        var sprites = ArtBaker.Bake(ArtCatalog.Sheets, Odd, "Late");
        // The last pages first: nothing a page shows may depend on what was painted before it.
        foreach (var page in Pages(sprites.Values).AsEnumerable().Reverse()) _ = page.Pixels;

        // Comparing sprites would miss paint that spilled between them, so everything outside the
        // rectangles has to be clear as well.
        foreach (var group in sprites.Values.GroupBy(s => s.Texture))
            Assert.Equal(0, PaintedOutside(group.Key, group.Select(s => s.Rect).ToList()));
        foreach (var art in ArtCatalog.All)
        {
            var alone = ArtBaker.Bake(new[] { art }, Odd, "Alone")[art.Path];
            var atlas = sprites[art.Path];
            // Only sizes are compared, because a sprite baked alone lies at another place than on
            // its shared page.
            Assert.Equal((alone.Rect.Width, alone.Rect.Height), (atlas.Rect.Width, atlas.Rect.Height));
            Assert.True(ArtRegion.Pixels(alone).SequenceEqual(ArtRegion.Pixels(atlas)), $"{art.Path} differs on its atlas page");
        }
    }

    /// <summary>Pixels of <paramref name="page"/> with any cover that lie in none of <paramref name="rects"/>.</summary>
    private static int PaintedOutside(Texture page, List<RectInt> rects)
    {
        // Marks the pixels that belong to some sprite, one row of a rectangle at a time. On a page
        // 100 wide, row 2 of a rectangle at X = 10 starts at index 210.
        var inside = new bool[page.Width * page.Height];
        foreach (var r in rects)
            for (var y = r.Y; y < r.Y + r.Height; y++) Array.Fill(inside, true, y * page.Width + r.X, r.Width);
        var px = page.Pixels;
        // The fourth byte of a pixel is its alpha; any value but 0 counts as painted.
        return Enumerable.Range(0, inside.Length).Count(i => !inside[i] && px[i * 4 + 3] != 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tall_sprites_painted_in_bands_look_as_painted_whole(bool premultiplied)
    {
        // The last argument, 65536, gives the whole painting used as the reference; leaving it at
        // its default gives the banded one.
        var whole = ArtBaker.Bake(ArtCatalog.Sheets, ArtDensity.Default, "Whole", 1 << 16);
        var banded = ArtBaker.Bake(ArtCatalog.Sheets, ArtDensity.Default, "Banded");
        foreach (var path in new[] { ArtPaths.Backdrop, ArtPaths.Lawn })
        {
            var (a, b) = (Painted(whole[path].Texture, premultiplied), Painted(banded[path].Texture, premultiplied));
            // Guards the comparison: a sprite of 512 pixels or less would not show how bands meet.
            Assert.True(banded[path].Rect.Height > 512, $"{path} is too short to be banded");
            Assert.Equal(a.Length, b.Length);
            // Edges crossing a seam may be smoothed a shade differently; nothing more.
            var off = 0;
            for (var i = 0; i < a.Length; i++)
                if (Math.Abs(a[i] - b[i]) > 2) off++;
            // Channels more than 2 apart must stay below one in 2000, so 8,000,000 channels allow
            // fewer than 4000.
            Assert.True(off < a.Length / 2000, $"{path}: {off} of {a.Length} channels differ between bands and a whole painting");
        }
    }

    /// <summary>A page's pixels: read whole, or each region painted premultiplied as a backend paints it, put in its place.</summary>
    private static byte[] Painted(Texture page, bool premultiplied)
    {
        if (!premultiplied) return page.Pixels;
        // Starts clear, so whatever lies in no region stays 0, as it should on the page.
        var pixels = new byte[page.Width * page.Height * 4];
        for (var i = 0; i < page.Regions.Count; i++)
        {
            var r = page.Regions[i];
            var region = new byte[r.Width * r.Height * 4];
            Assert.True(page.TryPaintPremultipliedInto(i, region));
            // Offsets are in bytes, four to a pixel. For a region at (10, 20) on a page 100 wide,
            // the first row lands at (20 * 100 + 10) * 4 = 8040.
            for (var row = 0; row < r.Height; row++)
                Buffer.BlockCopy(region, row * r.Width * 4, pixels, ((r.Y + row) * page.Width + r.X) * 4, r.Width * 4);
        }
        return pixels;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    public void Each_sprite_painted_for_a_backend_is_its_rectangle_of_the_page_premultiplied_in_a_clear_gutter(float scale)
    {
        var density = new ArtDensity(ArtDensity.Default.WorldPixelsPerUnit * scale, ArtDensity.Default.InterfaceScale * scale);
        var sprites = ArtBaker.Bake(ArtCatalog.Sheets, density, "Premultiplied");
        // Taken from a new packer, so the expected gutter follows the packer's default instead of
        // a number repeated here.
        var padding = new AtlasPacker().Padding;
        foreach (var sprite in sprites.Values)
        {
            var (page, rect) = (sprite.Texture, sprite.Rect);
            // Gives the index of the region that holds the rectangle; a negative result means
            // there is none.
            var index = page.RegionAt(rect);
            Assert.True(index >= 0, $"{sprite.Name} lies in no region of {page.Name}");
            var region = page.Regions[index];
            // The gutter reaches the packer's padding beyond the sprite, or the page's edge.
            Assert.Equal(Math.Max(0, rect.X - padding), region.X);
            Assert.Equal(Math.Max(0, rect.Y - padding), region.Y);
            Assert.Equal(Math.Min(page.Width, rect.X + rect.Width + padding), region.X + region.Width);
            Assert.Equal(Math.Min(page.Height, rect.Y + rect.Height + padding), region.Y + region.Height);

            var painted = new byte[region.Width * region.Height * 4];
            Assert.True(page.TryPaintPremultipliedInto(index, painted));
            var straight = page.Pixels;
            var worst = 0;
            for (var y = 0; y < region.Height; y++)
                for (var x = 0; x < region.Width; x++)
                {
                    var i = (y * region.Width + x) * 4;
                    var j = ((region.Y + y) * page.Width + region.X + x) * 4;
                    int a = straight[j + 3];
                    Assert.Equal(a, painted[i + 3]);
                    // Multiplies by alpha and rounds to the nearest value: 201 at alpha 128 gives
                    // (25728 + 127) / 255 = 101, where plain division would give 100. The painter
                    // may round differently, so a distance of 1 is accepted, but alpha itself has
                    // to match exactly.
                    for (var c = 0; c < 3; c++) worst = Math.Max(worst, Math.Abs((straight[j + c] * a + 127) / 255 - painted[i + c]));
                    var inSprite = region.X + x >= rect.X && region.X + x < rect.X + rect.Width && region.Y + y >= rect.Y && region.Y + y < rect.Y + rect.Height;
                    // Outside the sprite all four bytes must be 0, since a trace of colour there
                    // could bleed into the sprite's edge when it is sampled.
                    if (!inSprite && painted.AsSpan(i, 4).IndexOfAnyExcept((byte)0) >= 0) Assert.Fail($"{sprite.Name}'s gutter is painted at ({x}, {y}) of its region");
                }
            Assert.True(worst <= 1, $"{sprite.Name} is off by {worst} once premultiplied");
        }
    }

    [Fact]
    public void A_repaint_for_a_new_window_size_reaches_held_sprites_when_their_page_is_next_read()
    {
        var registry = new ResourceRegistry();
        ArtLibrary.Register(registry);
        var before = ArtLibrary.Density;
        var held = registry.Load<Sprite>(ArtPaths.Mower);
        var page = held.Texture;
        // Paints the page first; otherwise HoldsPixels would be false after the refit without
        // proving that the old pixels were dropped.
        _ = page.Pixels;
        try
        {
            // Copies the density with only the world scale doubled; the interface scale stays.
            var bigger = before with { WorldPixelsPerUnit = before.WorldPixelsPerUnit * 2 };
            Assert.True(ArtLibrary.Refit(bigger));
            // Whoever holds the sprite keeps the same texture object, which now has a new size and
            // no pixels. Nobody has to load the sprite again.
            Assert.Same(page, held.Texture);
            Assert.False(page.HoldsPixels);

            // A separate bake at the new density gives the expected rectangle, page size and
            // pixels.
            var fresh = ArtBaker.Bake(ArtCatalog.Sheets, bigger, "Fresh")[ArtPaths.Mower];
            Assert.Equal(fresh.Rect, held.Rect);
            Assert.Equal((fresh.Texture.Width, fresh.Texture.Height), (page.Width, page.Height));
            Assert.True(ArtRegion.Pixels(fresh).SequenceEqual(ArtRegion.Pixels(held)), "the held mower shows other pixels than a fresh painting");
        }
        finally
        {
            ArtLibrary.Refit(before);
        }
    }

    [Fact]
    public void A_headless_title_builds_its_frames_without_painting_a_page()
    {
        var before = ArtLibrary.Density;
        try
        {
            // Laid out afresh, so no page of the game's art holds pixels from earlier tests.
            ArtLibrary.Refit(before with { WorldPixelsPerUnit = before.WorldPixelsPerUnit * 2 });
            ArtLibrary.Refit(before);
            using var title = new TitleScreen();
            // The textures that carry the game's art, used below to leave out draw commands with
            // other textures.
            var pages = ArtCatalog.All.Select(art => title.Host.Resources.Load<Sprite>(art.Path).Texture).ToHashSet();
            var drawn = new HashSet<Texture>();
            var list = new DrawList();
            for (var i = 0; i < 30; i++)
            {
                title.Headless.Step();
                list.Clear();
                title.Host.BuildFrame(list);
                // Gathers the art pages used over 30 frames; the list is cleared each time so that
                // it holds one frame only.
                drawn.UnionWith(list.Commands.Select(c => c.Texture).Where(pages.Contains));
            }

            // Without this, a title that drew no art would pass the next check on an empty set.
            Assert.NotEmpty(drawn);
            Assert.DoesNotContain(drawn, page => page.HoldsPixels);
        }
        finally
        {
            ArtLibrary.Refit(before);
        }
    }
}
