/*
 * Derives the zombie tones by blending pairs of palette colours, with shaded variants for skin and
 * jade. Mix is also open to other painters that need a blend of their own.
 */
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Zombies;

/// <summary>The zombies' own tones, mixed from the palette.</summary>
public static class ZombieColors
{
    public static readonly SKColor Skin = Mix(Palette.Stone, Palette.Leaf, 0.42f);
    /// <summary>
    /// Reads Skin, so it must stay below it; static fields are set in textual order.
    /// </summary>
    public static readonly SKColor SkinDark = Palette.Shade(Skin, 0.25f);
    public static readonly SKColor Cardboard = Mix(Palette.Wood, Palette.Parchment, 0.45f);
    public static readonly SKColor Brass = Mix(Palette.Gold, Palette.Wood, 0.35f);
    public static readonly SKColor Denim = Mix(Palette.Blue, Palette.StoneDark, 0.5f);
    public static readonly SKColor Charcoal = Mix(Palette.Outline, Palette.Asphalt, 0.5f);
    public static readonly SKColor Plum = Mix(Palette.Purple, Palette.Outline, 0.62f);
    public static readonly SKColor Jade = Mix(Palette.Leaf, Palette.Blue, 0.45f);
    public static readonly SKColor JadeDark = Palette.Shade(Jade, 0.45f);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Blends one channel: 100 and 200 at 0.42 give 142. The clamp keeps a t outside 0 to 1
        // from wrapping the byte.
        static byte M(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new SKColor(M(a.Red, b.Red, t), M(a.Green, b.Green, t), M(a.Blue, b.Blue, t), M(a.Alpha, b.Alpha, t));
    }
}
