/*
 * Checks the draw commands that a scene of sprites and particles turns into, down to pixel
 * corners, order, colour and memory use. Each test builds its own DrawFixture, fills its scene,
 * calls Draw and reads the returned commands, so no state passes between tests. The texture name
 * in a command tells which sprite it came from, which is why sprites are given distinct names
 * wherever order matters. Destroyed objects are followed by a host step before the next Draw, so
 * that the destruction has taken effect.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class WorldDrawerTests
{
    /// <summary>
    /// The expected pixels fit a view centred on pixel (500, 250) with 50 pixels to a world unit
    /// and y growing downwards. A sprite at (2, 1) thus has its centre at (600, 200) and, being 50
    /// by 25 pixels, its top-left at (575, 187.5). The pivot counts from the bottom-left, so pivot
    /// (0, 0) puts the whole rect above and to the right of the centre. The moved camera row
    /// matches the first row because only the offset from the camera counts.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float, float, float> Placements => new()
    {
        // case, pivot x/y, position x/y, camera x/y, expected top-left x/y (bottom-right follows from the size)
        { "centre pivot at the origin", 0.5f, 0.5f, 0f, 0f, 0f, 0f, 475f, 237.5f },
        { "bottom-left pivot", 0f, 0f, 0f, 0f, 0f, 0f, 500f, 225f },
        { "top-right pivot", 1f, 1f, 0f, 0f, 0f, 0f, 450f, 250f },
        { "moved sprite", 0.5f, 0.5f, 2f, 1f, 0f, 0f, 575f, 187.5f },
        { "moved camera", 0.5f, 0.5f, 3f, -2f, 3f, -2f, 475f, 237.5f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheSpriteRectSitsAtItsPivotThroughTheCamera(string name, float px, float py, float x, float y, float cx, float cy, float left, float top)
    {
        var f = new DrawFixture();
        f.Camera.Transform.LocalPosition = new Vector3(cx, cy, 0f);
        f.AddSprite(name, new Vector2(x, y), pivot: new Vector2(px, py));

        var c = Assert.Single(f.Draw());

        // The corners run clockwise on screen from the top-left, and the flip and rotation tests
        // rely on the same order.
        AssertNear(new Vector2(left, top), c.P0);
        AssertNear(new Vector2(left + 50f, top), c.P1);
        AssertNear(new Vector2(left + 50f, top + 25f), c.P2);
        AssertNear(new Vector2(left, top + 25f), c.P3);
        // The source rect is in texture pixels and covers the whole 100 by 50 image, although it
        // is drawn at half that size.
        Assert.Equal(new RectInt(0, 0, 100, 50), c.Source);
        Assert.Equal(name, c.Texture.Name);
    }

    [Fact]
    public void RotationScaleAndParentsComeFromTheTransform()
    {
        var f = new DrawFixture();
        var turned = f.AddSprite("turned", Vector2.Zero);
        turned.Transform.LocalRotation = 90f;
        var parent = f.Scene.Create("parent").Transform;
        parent.LocalPosition = new Vector3(1f, 0f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        f.AddSprite("child", new Vector2(0.5f, 0f), parent: parent);

        var cmds = f.Draw();

        // A quarter turn counter-clockwise takes the top-left corner to the bottom-left.
        AssertNear(new Vector2(487.5f, 275f), cmds[0].P0);
        // The top-right corner is at (0.5, 0.25) from the pivot. The turn takes it to (-0.25,
        // 0.5), which is 12.5 pixels left of and 25 above (500, 250).
        AssertNear(new Vector2(487.5f, 225f), cmds[0].P1);
        // The child sits at world (2, 0) at twice its size.
        AssertNear(new Vector2(550f, 225f), cmds[1].P0);
        AssertNear(new Vector2(650f, 275f), cmds[1].P2);
    }

    [Theory]
    [InlineData(false, false, new[] { 0, 1, 2, 3 })]
    [InlineData(true, false, new[] { 1, 0, 3, 2 })]
    [InlineData(false, true, new[] { 3, 2, 1, 0 })]
    [InlineData(true, true, new[] { 2, 3, 0, 1 })]
    public void FlipsSwapTheCorners(bool flipX, bool flipY, int[] fromPlain)
    {
        // Entry i of fromPlain is the unflipped corner that corner i must land on, so { 1, 0, 3, 2
        // } swaps left and right. The pivot is off centre on purpose: a flip that mirrored about
        // the pivot would move the rect and fail, while the right one only trades corners within
        // the same rect.
        var f = new DrawFixture();
        var r = f.AddSprite("s", new Vector2(1f, 1f), pivot: new Vector2(0.2f, 0.7f));
        var plain = Corners(Assert.Single(f.Draw()));
        r.FlipX = flipX;
        r.FlipY = flipY;
        var flipped = Corners(Assert.Single(f.Draw()));
        for (var i = 0; i < 4; i++) AssertNear(plain[fromPlain[i]], flipped[i]);
    }

    [Fact]
    public void SpritesDrawBySortingOrderWithParticlesAfterTheSpritesOfTheirOrder()
    {
        var f = new DrawFixture();
        f.AddSprite("a", Vector2.Zero, order: 2);
        f.AddSprite("b", Vector2.Zero, order: 0);
        f.AddSprite("c", Vector2.Zero, order: 1);
        f.AddSprite("d", Vector2.Zero, order: 0);
        // The emitter is made before "e" yet must draw after it, since particles follow all
        // sprites of their order whatever the order of creation.
        var sparks = f.Scene.Create("sparks").AddComponent<ParticleEmitter>();
        sparks.SortingOrder = 1;
        sparks.Emit(1);
        f.AddSprite("e", Vector2.Zero, order: 1);

        var names = f.Draw().Select(c => c.Texture.Name);

        Assert.Equal(new[] { "b", "d", "c", "e", "ParticleDot", "a" }, names);
    }

    [Fact]
    public void NegativeAndExtremeOrdersSortBelowAndAboveTheRest()
    {
        var f = new DrawFixture();
        // The two ends of the int range catch a sort that compares by subtraction, which would
        // overflow here and put them on the wrong side.
        f.AddSprite("max", Vector2.Zero, order: int.MaxValue);
        f.AddSprite("minus3", Vector2.Zero, order: -3);
        f.AddSprite("zero", Vector2.Zero, order: 0);
        var sparks = f.Scene.Create("sparks").AddComponent<ParticleEmitter>();
        sparks.SortingOrder = -3;
        sparks.Emit(1);
        f.AddSprite("min", Vector2.Zero, order: int.MinValue);
        f.AddSprite("minus3 again", Vector2.Zero, order: -3);
        f.AddSprite("minus1", Vector2.Zero, order: -1);

        var names = f.Draw().Select(c => c.Texture.Name);

        Assert.Equal(new[] { "min", "minus3", "minus3 again", "ParticleDot", "minus1", "zero", "max" }, names);
    }

    [Fact]
    public void ManySpritesOfOneOrderKeepTheirWakeOrder()
    {
        var f = new DrawFixture();
        var expected = new List<string>();
        // Orders cycle 0, 1, 2, so equal orders are never neighbours when added. The expected list
        // is 0, 3, 6 and so on up to 63, then 1, 4, 7 and on, then 2, 5, 8 and on. An unstable
        // sort would shuffle the names within a group.
        for (var i = 0; i < 64; i++) f.AddSprite(i.ToString(), Vector2.Zero, order: i % 3);
        for (var order = 0; order < 3; order++)
            for (var i = order; i < 64; i += 3) expected.Add(i.ToString());

        Assert.Equal(expected, f.Draw().Select(c => c.Texture.Name));
    }

    [Fact]
    public void SpritesOfOneOrderKeepTheirWakeOrderWhenOthersAreDestroyed()
    {
        var f = new DrawFixture();
        var sprites = Enumerable.Range(0, 8).Select(i => f.AddSprite(i.ToString(), Vector2.Zero)).ToList();
        f.Host.Step();

        // Removal is tried both through the object and through the renderer alone, at the front
        // and in the middle. Filling a gap with the last entry would bring "7" forward and break
        // the order.
        Component.Destroy(sprites[0].GameObject);
        Component.Destroy(sprites[5]);
        Component.Destroy(sprites[6].GameObject);
        f.Host.Step();
        f.AddSprite("new", Vector2.Zero);

        Assert.Equal(new[] { "1", "2", "3", "4", "7", "new" }, f.Draw().Select(c => c.Texture.Name));
    }

    /// <summary>
    /// The view reaches 10 units to each side and 5 up and down, and the sprite 0.5 and 0.25 from
    /// its centre. At x = 10.4 its left edge is at 9.9 and still shows; at 10.6 it is at 10.1 and
    /// does not. At y = 5.3 the bottom edge is at 5.05, outside, while at -5.2 the top edge is at
    /// -4.95, inside.
    /// </summary>
    public static TheoryData<string, Action<SpriteRenderer>, bool> Visibility => new()
    {
        { "on screen", _ => { }, true },
        { "far off to the left", r => r.Transform.LocalPosition = new Vector3(-20f, 0f, 0f), false },
        { "overlapping the right edge", r => r.Transform.LocalPosition = new Vector3(10.4f, 0f, 0f), true },
        { "just past the right edge", r => r.Transform.LocalPosition = new Vector3(10.6f, 0f, 0f), false },
        { "just above the top edge", r => r.Transform.LocalPosition = new Vector3(0f, 5.3f, 0f), false },
        { "overlapping the bottom edge", r => r.Transform.LocalPosition = new Vector3(0f, -5.2f, 0f), true },
        { "inactive object", r => r.GameObject.SetActive(false), false },
        { "disabled renderer", r => r.Enabled = false, false },
        { "no sprite", r => r.Sprite = null, false },
    };

    [Theory]
    [MemberData(nameof(Visibility))]
    public void OnlyVisibleSpritesAreDrawn(string name, Action<SpriteRenderer> setup, bool drawn)
    {
        var f = new DrawFixture();
        setup(f.AddSprite(name, Vector2.Zero));
        Assert.Equal(drawn ? 1 : 0, f.Draw().Count);
    }

    [Fact]
    public void ColourAndShaderParametersComeFromRendererAndMaterialWithoutCloningIt()
    {
        var f = new DrawFixture();
        var r = f.AddSprite("s", Vector2.Zero);
        var shared = new Material { Color = new Color(0.5f, 1f, 1f, 0.5f) };
        shared.SetFloat(Material.Value, 2f);
        shared.SetFloat(Material.Hue, 0.25f);
        shared.SetFloat(Material.Saturation, 0f);
        shared.SetFloat(Material.DissolveValue, 0.75f);
        r.SharedMaterial = shared;
        // The tint and the material colour multiply channel by channel: (1, 0.5, 1, 1) times (0.5,
        // 1, 1, 0.5) gives (0.5, 0.5, 1, 0.5).
        r.Color = new Color(1f, 0.5f, 1f, 1f);

        var c = Assert.Single(f.Draw());

        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), c.Color);
        Assert.Equal((2f, 0.25f, 0f, 0.75f), (c.Brightness, c.Hue, c.Saturation, c.Dissolve));
        // Drawing must only read the material; had it asked for a private copy, the renderer would
        // no longer hold the shared one.
        Assert.Same(shared, r.SharedMaterial);
    }

    [Fact]
    public void NoCameraDrawsNothing()
    {
        var f = new DrawFixture();
        f.AddSprite("s", Vector2.Zero);
        // Shows that the sprite does draw while the camera exists, so the empty result below can
        // only come from losing the camera.
        Assert.Single(f.Draw());
        Engine.Core.Component.Destroy(f.Camera.GameObject);
        f.Host.Step();
        Assert.Empty(f.Draw());
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var f = new DrawFixture();
        for (var i = 0; i < 50; i++) f.AddSprite("s" + i, new Vector2(i % 10 - 5, i / 10 - 2), order: i % 3);
        var sparks = f.Scene.Create("sparks").AddComponent<ParticleEmitter>();
        // The long lifetime keeps the particles from expiring, so the number of commands stays the
        // same from frame to frame.
        sparks.MinLifetime = sparks.MaxLifetime = 100f;
        sparks.Emit(40);
        // The warm-up draws let buffers grow and code get compiled before measuring starts.
        for (var i = 0; i < 5; i++) f.Draw();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) f.Draw();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 50 sprites and 40 particles make 90 commands, which proves the measured frames did real
        // work.
        Assert.Equal(90, f.List.Commands.Count);
    }

    private static Vector2[] Corners(DrawCommand c) => new[] { c.P0, c.P1, c.P2, c.P3 };

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
