/*
 * Checks the painted art: that pictures resolve by path, that baking is repeatable, that atlas
 * rectangles stay apart, and that sizes hold at different densities. Tests that need lookups
 * register ArtLibrary in a fresh ResourceRegistry, while the others call ArtBaker.Bake directly
 * and inspect the sprites by path. The repaint test changes the density held statically by
 * ArtLibrary, so it restores the earlier value when it ends.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Plants;
using Game.Content.Projectiles;
using Game.Content.Zombies;

namespace Game.Tests.Content;

public class ArtPaintingTests
{
    /// <summary>
    /// Yields 22 names: level_0 to level_6, red and blue from 6 to 10, and strengthen1 to
    /// strengthen5. Number 6 exists in the plain, red and blue forms.
    /// </summary>
    public static TheoryData<string> PackagePictures()
    {
        var data = new TheoryData<string>();
        for (var i = 0; i <= 6; i++) data.Add("level_" + i);
        for (var i = 6; i <= 10; i++)
        {
            data.Add("levelRed_" + i);
            data.Add("levelBlue_" + i);
        }
        for (var i = 1; i <= 5; i++) data.Add("strengthen" + i);
        return data;
    }

    [Theory]
    [MemberData(nameof(PackagePictures))]
    public void Every_package_picture_resolves_to_a_painted_sprite(string item)
    {
        var registry = new ResourceRegistry();
        ArtLibrary.Register(registry);

        var sprite = registry.Load<Sprite>("ui://Game/" + item);

        Assert.NotNull(sprite);
        // A sprite that resolves but was left nearly blank would pass the null check, so its
        // coverage must exceed 0.2 as well.
        Assert.True(SpriteCoverage.Of(sprite) > 0.2, $"{item} is almost empty");
    }

    [Fact]
    public void The_interface_package_gets_every_picture_by_item_name()
    {
        var registry = new ResourceRegistry();
        ArtLibrary.Register(registry);
        var package = new Engine.UI.UiPackage("Game");

        ArtLibrary.AddPicturesTo(package, registry);

        Assert.Same(registry.Load<Sprite>("ui://Game/level_4"), package.GetSprite("level_4"));
        Assert.Same(registry.Load<Sprite>("ui://Game/CardSlotBox1Bg"), package.GetSprite("CardSlotBox1Bg"));
        Assert.Null(package.GetSprite("Sprites/Lawn/Grass"));
    }

    [Fact]
    public void Painting_the_same_art_twice_gives_the_same_pixels()
    {
        var density = new ArtDensity(48, 1.25f);
        var first = ArtBaker.Bake(ArtCatalog.All, density);
        var second = ArtBaker.Bake(ArtCatalog.All, density);

        foreach (var (path, a) in first)
        {
            var b = second[path];
            // Rectangles are compared as well as pixels, so the packing order must be repeatable
            // too, not just the painting.
            Assert.Equal(a.Rect, b.Rect);
            Assert.True(ArtRegion.Pixels(a).SequenceEqual(ArtRegion.Pixels(b)), $"{path} differs between two paintings");
        }
    }

    private static readonly Dictionary<string, IReadOnlyList<SpriteArt>> Families = new()
    {
        ["catalog"] = ArtCatalog.All,
        ["plants"] = PlantArt.Art().ToArray(),
        ["zombies"] = ZombieArt.Art().ToArray(),
        ["projectiles"] = ProjectileArt.Art().ToArray(),
    };

    /// <summary>
    /// The theory passes the keys instead of the sprite lists, so each case is shown by its family
    /// name and the test looks the art up itself.
    /// </summary>
    public static TheoryData<string> FamilyNames => new(Families.Keys);

    [Theory]
    [MemberData(nameof(FamilyNames))]
    public void Sprites_share_no_atlas_pixels(string family)
    {
        var sprites = ArtBaker.Bake(Families[family], ArtDensity.Default).Values.ToArray();
        for (var i = 0; i < sprites.Length; i++)
            for (var j = i + 1; j < sprites.Length; j++)
            {
                // Equal coordinates on different textures are no conflict, so only pairs on the
                // same atlas page are compared.
                if (sprites[i].Texture != sprites[j].Texture) continue;
                Assert.False(Overlap(sprites[i].Rect, sprites[j].Rect), $"{sprites[i].Name} overlaps {sprites[j].Name}");
            }
    }

    [Theory]
    [InlineData(32f, 0.75f)]
    [InlineData(64f, 1f)]
    [InlineData(131f, 2.3f)]
    public void Sprite_sizes_stay_in_world_units_and_design_pixels_at_any_density(float ppu, float uiScale)
    {
        var sprites = ArtBaker.Bake(ArtCatalog.All, new ArtDensity(ppu, uiScale));

        var lawn = sprites[ArtPaths.Lawn].Size;
        // The lawn must measure 14.4 by 8.25 world units at each density, because its pixel size
        // and its pixels per unit grow together.
        Assert.Equal(9 * 1.6f, lawn.X, 2);
        Assert.Equal(5 * 1.65f, lawn.Y, 2);
        var badge = sprites["ui://Game/level_3"];
        Assert.Equal(40f, badge.Size.X, 1);
        // The width in pixels is rounded up: 40 design pixels become 30 at scale 0.75 and 92 at
        // 2.3. Taking off 0.01 keeps a product a hair above a whole number from gaining a pixel.
        Assert.Equal(MathF.Ceiling(40 * uiScale - 0.01f), badge.Rect.Width);
    }

    [Fact]
    public void Soft_edges_are_stored_unpremultiplied()
    {
        var glow = ArtBaker.Bake(ArtCatalog.All, ArtDensity.Default)[ArtPaths.SunGlow];
        var px = glow.Texture.Pixels;
        var found = false;
        for (var y = glow.Rect.Y; y < glow.Rect.Y + glow.Rect.Height; y++)
            for (var x = glow.Rect.X; x < glow.Rect.X + glow.Rect.Width; x++)
            {
                var i = (y * glow.Texture.Width + x) * 4;
                // Only faint but visible pixels, with alpha 10 to 60, can tell the two storage
                // forms apart; near full alpha they look alike.
                if (px[i + 3] is < 10 or > 60) continue;
                found = true;
                // A faint yellow pixel keeps its full red: premultiplied data would have darkened it to about its alpha.
                Assert.True(px[i] > 200, $"pixel ({x},{y}) has red {px[i]} at alpha {px[i + 3]}");
            }
        // Without this the test would pass when the glow had no faint pixels at all.
        Assert.True(found);
    }

    /// <summary>
    /// One of the two scales is enough to trigger a repaint. Growth of 10% is tolerated (ui 1 to
    /// 1.1) but 12.5% is not (64 to 72); shrinking to about 78% is tolerated (64 to 50) but to 60%
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(64f, 1f, 66f, 1.1f, false)]
    [InlineData(64f, 1f, 96f, 1f, true)]
    [InlineData(64f, 1f, 64f, 0.6f, true)]
    [InlineData(100f, 2f, 81f, 1.7f, false)]
    [InlineData(64f, 1f, 72f, 1f, true)]
    [InlineData(64f, 1f, 64f, 1.15f, true)]
    [InlineData(64f, 1f, 50f, 0.8f, false)]
    public void Art_is_repainted_when_it_would_be_scaled_up_or_is_far_finer_than_needed(float ppu, float ui, float ppu2, float ui2, bool repaint)
    {
        Assert.Equal(repaint, new ArtDensity(ppu, ui).ShouldRepaintFor(new ArtDensity(ppu2, ui2)));
    }

    [Fact]
    public void A_big_change_of_window_scale_repaints_the_held_sprites_in_place_and_a_small_one_does_not()
    {
        var registry = new ResourceRegistry();
        ArtLibrary.Register(registry);
        var before = ArtLibrary.Density;
        var held = registry.Load<Sprite>(ArtPaths.Mower);
        var (ppu, size, version) = (held.PixelsPerUnit, held.Size, held.Texture.Version);
        try
        {
            Assert.False(ArtLibrary.Refit(before with { WorldPixelsPerUnit = before.WorldPixelsPerUnit * 1.1f }));
            Assert.Equal(ppu, held.PixelsPerUnit);

            Assert.True(ArtLibrary.Refit(before with { WorldPixelsPerUnit = before.WorldPixelsPerUnit * 2 }));
            // Sprites already held by game objects must pick up the new art, so the repaint has to
            // change the same object instead of registering another.
            Assert.Same(held, registry.Load<Sprite>(ArtPaths.Mower));
            Assert.Equal(ppu * 2, held.PixelsPerUnit, 0);
            // Pixels and pixels per unit both double, so the size in world units stays as it was.
            Assert.Equal(size.X, held.Size.X, 2);
            Assert.Equal(size.Y, held.Size.Y, 2);
            Assert.NotEqual(version, held.Texture.Version);
            Assert.InRange(SpriteCoverage.Of(held), 0.05, 1.0);
        }
        finally
        {
            ArtLibrary.Refit(before);
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: x 0 with
    /// width 10 against x 10 fails the test 10 &lt; 10.
    /// </summary>
    private static bool Overlap(RectInt a, RectInt b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
