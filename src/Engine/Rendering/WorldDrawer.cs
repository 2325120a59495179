/*
 * Collects visible sprites and particle emitters into two parallel arrays, sorts them by key, then
 * walks them in that order and appends one DrawCommand per quad to the given list. Build drives
 * everything: Key encodes the order, ViewMatrix supplies the world-to-pixel transform, and
 * AddSprite and AddParticles project the corners and drop quads that OffScreen rejects. The arrays
 * are per thread and outlive a call, so Build clears the object references it stored once drawing
 * is done.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Turns the visible sprite renderers and particles of a host into screen-space quads through the main camera.
/// Everything is drawn by sorting order; at equal order sprites keep the order they woke in, and particles come
/// after the sprites. Quads wholly off screen are left out. The buffers are reused from frame to frame.
/// </summary>
internal static class WorldDrawer
{
    // Sorted by a key of sorting order (high half) and wake sequence (low half): a plain integer sort, stable
    // because no two keys are equal.
    [ThreadStatic] private static long[]? _keys;
    /// <summary>
    /// Allocated together with _keys at the same length; slot i here belongs to key i there.
    /// </summary>
    [ThreadStatic] private static object[]? _items;

    public static void Build(GameHost host, DrawList list)
    {
        var camera = host.MainCamera;
        if (camera == null) return;
        var renderers = host.Renderers.All;
        var emitters = EmitterSet.Of(host).All;
        var most = renderers.Count + emitters.Count;
        if (_keys == null || _keys.Length < most)
        {
            // Grows to at least double, so a slowly rising count does not reallocate every frame:
            // with length 100 and 101 needed, the new length is 200.
            _keys = new long[Math.Max(most, 2 * (_keys?.Length ?? 0))];
            _items = new object[_keys.Length];
        }
        var keys = _keys;
        var items = _items!;
        var n = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Sprite == null || r.IsDestroyed || !r.IsActiveAndEnabled) continue;
            // The index is taken from the full list, not from n, so skipped renderers leave gaps
            // without changing the relative order.
            keys[n] = Key(r.SortingOrder, i);
            items[n++] = r;
        }
        for (var i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (e.ParticleCount == 0 || e.IsDestroyed || !e.IsActiveAndEnabled) continue;
            // Offsetting by the renderer count puts emitters behind sprites of equal order: with
            // 10 renderers, the first emitter gets sequence 10.
            keys[n] = Key(e.SortingOrder, renderers.Count + i);
            items[n++] = e;
        }
        // Sorts the keys and moves the items along with them; slots past n may hold stale keys and
        // must stay out of the span.
        keys.AsSpan(0, n).Sort(items.AsSpan(0, n));

        var screen = new Vector2(host.Screen.Width, host.Screen.Height);
        var view = ViewMatrix(camera, screen);
        foreach (var item in items.AsSpan(0, n))
        {
            // System.Numerics applies the left matrix first, so points go from local to world and
            // then to screen.
            if (item is SpriteRenderer r) AddSprite(list, r, r.Transform.LocalToWorld * view, screen);
            else AddParticles(list, (ParticleEmitter)item, view, screen);
        }
        // Without this the static buffer would keep destroyed renderers and their sprites
        // reachable.
        items.AsSpan(0, n).Clear();
    }

    /// <summary>
    /// The uint cast stops sign extension from overwriting the high half. Order -1 with sequence 3
    /// gives -4294967293, which sorts before order 0 with sequence 0, which gives 0.
    /// </summary>
    private static long Key(int order, int sequence) => (long)order << 32 | (uint)sequence;

    /// <summary>World to screen pixels: origin top-left, y down, the camera's position at the screen centre.</summary>
    internal static Matrix3x2 ViewMatrix(Camera camera, Vector2 screen)
    {
        // With UnitsPerPixel 0.01, k is 100. For a camera at (2, 1) on an 800 by 600 screen the
        // translation is (200, 400), so world (2, 1) lands on (400, 300), the centre. Camera
        // rotation plays no part.
        var k = 1f / camera.UnitsPerPixel;
        var c = camera.Transform.Position;
        return new Matrix3x2(k, 0f, 0f, -k, screen.X / 2f - c.X * k, screen.Y / 2f + c.Y * k);
    }

    private static void AddSprite(DrawList list, SpriteRenderer r, in Matrix3x2 m, Vector2 screen)
    {
        if (r.Sprite is not { } s) return;
        var size = s.Size;
        // Pivot is a fraction of the size, measured from the bottom left: size (2, 4) with pivot
        // (0.5, 0) spans x -1 to 1 and y 0 to 4.
        var left = -s.Pivot.X * size.X;
        var right = left + size.X;
        var bottom = -s.Pivot.Y * size.Y;
        var top = bottom + size.Y;
        var tl = Vector2.Transform(new Vector2(left, top), m);
        var tr = Vector2.Transform(new Vector2(right, top), m);
        var br = Vector2.Transform(new Vector2(right, bottom), m);
        var bl = Vector2.Transform(new Vector2(left, bottom), m);
        // Flipping swaps corners after projection, so the image mirrors inside the same area
        // instead of around the pivot.
        if (r.FlipX) { (tl, tr) = (tr, tl); (bl, br) = (br, bl); }
        if (r.FlipY) { (tl, bl) = (bl, tl); (tr, br) = (br, tr); }
        if (OffScreen(tl, tr, br, bl, screen)) return;

        var material = r.SharedMaterial;
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Quad,
            Texture = s.Texture,
            Source = s.Rect,
            P0 = tl,
            P1 = tr,
            P2 = br,
            P3 = bl,
            Color = material == null ? r.Color : r.Color * material.Color,
            Brightness = 1f,
            Saturation = 1f,
        };
        // Runs last and by reference, so what the material sets replaces the defaults above.
        material?.ApplyTo(ref cmd);
        list.Add(cmd);
    }

    private static void AddParticles(DrawList list, ParticleEmitter e, in Matrix3x2 view, Vector2 screen)
    {
        // World-space particles already hold world positions; the others are relative to the
        // emitter and follow its transform.
        var m = e.WorldSpace ? view : e.Transform.LocalToWorld * view;
        var sprite = e.Sprite;
        var texture = sprite?.Texture ?? ParticleDot.Texture;
        var source = sprite?.Rect ?? ParticleDot.Rect;
        // Particle size sets the width and the source's proportions set the height: a 64 by 32
        // source gives 0.5. A zero width falls back to a square.
        var aspect = source.Width > 0 ? source.Height / (float)source.Width : 1f;
        foreach (ref readonly var p in e.Particles)
        {
            var t = p.Progress;
            var half = (e.StartSize + (e.EndSize - e.StartSize) * t) * 0.5f;
            var angle = p.Rotation * MathF.PI / 180f;
            var cos = MathF.Cos(angle);
            var sin = MathF.Sin(angle);
            // Perpendicular half-axes of the rotated quad; each corner is the position plus or
            // minus both.
            var ax = new Vector2(cos, sin) * half;
            var ay = new Vector2(-sin, cos) * (half * aspect);
            var tl = Vector2.Transform(p.Position - ax + ay, m);
            var tr = Vector2.Transform(p.Position + ax + ay, m);
            var br = Vector2.Transform(p.Position + ax - ay, m);
            var bl = Vector2.Transform(p.Position - ax - ay, m);
            if (OffScreen(tl, tr, br, bl, screen)) continue;
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Quad,
                Texture = texture,
                Source = source,
                P0 = tl,
                P1 = tr,
                P2 = br,
                P3 = bl,
                Color = Color.Lerp(e.StartColor, e.EndColor, t),
                Brightness = 1f,
                Saturation = 1f,
            });
        }
    }

    /// <summary>
    /// Rejects a quad only when all four corners lie beyond the same screen edge, so corner order
    /// does not matter. Touching an edge counts as visible, and a rotated quad just outside a
    /// screen corner may still be kept.
    /// </summary>
    private static bool OffScreen(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 screen) =>
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) < 0f
        || MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) > screen.X
        || MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) < 0f
        || MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) > screen.Y;
}
