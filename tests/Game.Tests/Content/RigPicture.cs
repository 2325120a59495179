using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Content;

/// <summary>
/// A posed object's sprites drawn the way the renderer places them (transform, pivot, size, sorting order, tint
/// alpha) into straight RGBA pixels over a window of the world, nearest texel, no effects.
/// </summary>
public sealed class RigPicture
{
    public const float PixelsPerUnit = 40f;

    private RigPicture(int width, int height, float[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Straight colour and coverage, 0..1, rows from the top.</summary>
    public float[] Rgba { get; }

    public float Alpha(int x, int y) => Rgba[(y * Width + x) * 4 + 3];

    /// <summary>Draws <paramref name="obj"/> over the world window from (<paramref name="left"/>, <paramref name="bottom"/>), <paramref name="width"/> by <paramref name="height"/> units.</summary>
    public static RigPicture Of(GameObject obj, float left, float bottom, float width, float height)
    {
        var w = (int)(width * PixelsPerUnit);
        var h = (int)(height * PixelsPerUnit);
        var rgba = new float[w * h * 4];
        var renderers = obj.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.Enabled && r.Sprite != null && r.GameObject.ActiveInHierarchy)
            .OrderBy(r => r.SortingOrder).ToList();
        foreach (var r in renderers)
        {
            Matrix3x2.Invert(r.Transform.LocalToWorld, out var toLocal);
            var s = r.Sprite;
            var size = s.Size;
            var px = s.Texture.Pixels;
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var world = new Vector2(left + (x + 0.5f) / PixelsPerUnit, bottom + height - (y + 0.5f) / PixelsPerUnit);
                    var local = Vector2.Transform(world, toLocal);
                    var u = local.X / size.X + s.Pivot.X;
                    var v = local.Y / size.Y + s.Pivot.Y;
                    if (u < 0 || u >= 1 || v < 0 || v >= 1) continue;
                    var tx = s.Rect.X + (int)(u * s.Rect.Width);
                    var ty = s.Rect.Y + (int)((1 - v) * s.Rect.Height);
                    var i = (ty * s.Texture.Width + tx) * 4;
                    var a = px[i + 3] / 255f * r.Color.A;
                    if (a <= 0) continue;
                    var o = (y * w + x) * 4;
                    var below = rgba[o + 3];
                    var outA = a + below * (1 - a);
                    for (var c = 0; c < 3; c++)
                        rgba[o + c] = (px[i + c] / 255f * a + rgba[o + c] * below * (1 - a)) / outA;
                    rgba[o + 3] = outA;
                }
        }
        return new RigPicture(w, h, rgba);
    }

    /// <summary>The share of pixels that one picture covers and the other does not.</summary>
    public static double SilhouetteDifference(RigPicture a, RigPicture b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int either = 0, one = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                bool inA = a.Alpha(x, y) > 0.5f, inB = b.Alpha(x, y) > 0.5f;
                if (inA || inB) either++;
                if (inA != inB) one++;
            }
        return either == 0 ? 0 : one / (double)either;
    }
}
