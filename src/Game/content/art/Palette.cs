/*
 * Holds the shared colours as fixed values and derives lighter and darker ones through Shade.
 * Colours given with three numbers are opaque; Highlight and Shadow also carry an alpha. Painters
 * for quite different things use the same entry, so changing one value recolours all of them.
 * Ink.Shape calls Shade twice for each gradient, once lighter for the lit corner and once darker
 * for the far side.
 */
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>The house colours. Every painter takes its colours from here so the art stays one family.</summary>
public static class Palette
{
    /// <summary>
    /// Besides the outlines, this is the base for translucent darkening: the interface art lays it
    /// over cards, slots and trays with a lower alpha.
    /// </summary>
    public static readonly SKColor Outline = new(0x2A, 0x1B, 0x12);
    /// <summary>
    /// Ink.Glint replaces this alpha with its own, so there only the red, green and blue count.
    /// </summary>
    public static readonly SKColor Highlight = new(0xFF, 0xFF, 0xF2, 0xB0);
    /// <summary>
    /// Here the alpha does count: Ink.GroundShadow uses it unchanged at the centre and fades it to
    /// 0 at the rim.
    /// </summary>
    public static readonly SKColor Shadow = new(0x10, 0x18, 0x08, 0x50);

    public static readonly SKColor GrassLight = new(0x7C, 0xCB, 0x3E);
    public static readonly SKColor GrassDark = new(0x5E, 0xAE, 0x2C);
    public static readonly SKColor GrassEdge = new(0x3F, 0x86, 0x1E);
    public static readonly SKColor Soil = new(0x9A, 0x6A, 0x3E);
    /// <summary>
    /// Shared by the backdrop's ground and the tracks of the slider and progress bar.
    /// </summary>
    public static readonly SKColor SoilDark = new(0x6E, 0x47, 0x27);
    public static readonly SKColor Stone = new(0xB8, 0xB2, 0xA6);
    public static readonly SKColor StoneDark = new(0x86, 0x80, 0x76);
    public static readonly SKColor Asphalt = new(0x5A, 0x5D, 0x66);
    public static readonly SKColor AsphaltDark = new(0x43, 0x45, 0x4C);
    public static readonly SKColor Sky = new(0x9F, 0xD8, 0xF5);
    public static readonly SKColor SkyLow = new(0xD9, 0xF1, 0xFB);

    public static readonly SKColor Wall = new(0xF3, 0xE2, 0xC0);
    public static readonly SKColor WallShade = new(0xD6, 0xBF, 0x96);
    public static readonly SKColor Roof = new(0xC4, 0x4B, 0x36);
    public static readonly SKColor RoofDark = new(0x93, 0x32, 0x24);
    public static readonly SKColor Wood = new(0xB9, 0x7A, 0x45);
    public static readonly SKColor WoodDark = new(0x84, 0x52, 0x2B);
    public static readonly SKColor Window = new(0x8E, 0xCF, 0xE8);

    public static readonly SKColor Sun = new(0xFF, 0xD8, 0x2E);
    public static readonly SKColor SunCore = new(0xFF, 0xF6, 0xB0);
    public static readonly SKColor SunRay = new(0xFF, 0xA8, 0x1C);
    public static readonly SKColor Gold = new(0xF6, 0xC2, 0x2B);
    public static readonly SKColor GoldDark = new(0xB8, 0x80, 0x10);
    public static readonly SKColor Steel = new(0xC9, 0xD3, 0xDC);
    public static readonly SKColor SteelDark = new(0x7E, 0x8A, 0x96);
    public static readonly SKColor MowerRed = new(0xE0, 0x3C, 0x2E);
    public static readonly SKColor Rubber = new(0x33, 0x33, 0x38);

    public static readonly SKColor Parchment = new(0xF7, 0xE7, 0xC1);
    public static readonly SKColor ParchmentDark = new(0xD9, 0xBE, 0x8A);
    public static readonly SKColor PanelWood = new(0x8B, 0x5A, 0x32);
    public static readonly SKColor PanelWoodLight = new(0xB0, 0x7B, 0x4A);
    /// <summary>
    /// Also colours the progress fill, the tick and the radio dot, so these change along with the
    /// buttons.
    /// </summary>
    public static readonly SKColor ButtonGreen = new(0x5C, 0xC2, 0x3A);
    public static readonly SKColor ButtonGreenDark = new(0x3B, 0x8C, 0x22);
    public static readonly SKColor Leaf = new(0x4C, 0xB8, 0x3A);
    public static readonly SKColor LeafDark = new(0x2F, 0x82, 0x24);

    public static readonly SKColor Red = new(0xE5, 0x3B, 0x3B);
    public static readonly SKColor RedDark = new(0x9E, 0x1F, 0x24);
    public static readonly SKColor Blue = new(0x3B, 0x7D, 0xE5);
    public static readonly SKColor BlueDark = new(0x1F, 0x45, 0x9E);
    public static readonly SKColor Purple = new(0x9A, 0x5B, 0xD8);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    public static readonly SKColor Skin = new(0xF6, 0xC9, 0x9E);
    public static readonly SKColor Blush = new(0xF2, 0x8C, 0x86);
    public static readonly SKColor Ginger = new(0xE0, 0x74, 0x2C);
    public static readonly SKColor Teal = new(0x2F, 0xA7, 0x9C);
    public static readonly SKColor Mustard = new(0xD9, 0xA8, 0x2E);
    public static readonly SKColor Pink = new(0xF0, 0x7A, 0xA8);
    public static readonly SKColor Charcoal = new(0x4A, 0x44, 0x52);
    public static readonly SKColor Cloud = new(0xA9, 0xB6, 0xC8);

    /// <summary>Badge colours for levels 0 to 6: bronze, through silver and gold, to a bright gem.</summary>
    public static readonly SKColor[] LevelColors =
    {
        new(0xA8, 0xA8, 0xA8), new(0xC9, 0x8A, 0x4B), new(0x9F, 0xC6, 0x5A), new(0x5B, 0xB8, 0xD8),
        new(0x8E, 0x74, 0xE0), new(0xF0, 0x8A, 0x2E), new(0xF6, 0xC2, 0x2B),
    };

    /// <summary>The colour shaded toward black (amount &gt; 0) or toward white (amount &lt; 0).</summary>
    public static SKColor Shade(SKColor c, float amount)
    {
        // Moves v the share t of the way to target, then rounds, with halves going to the even
        // number. GrassEdge shaded by 0.25 gives 47.25, 100.5 and 22.5, stored as 47, 100 and 22.
        // The clamp comes before the cast to byte, so a share above 1 ends at 0 or 255 instead of
        // wrapping round.
        static byte Mix(byte v, float target, float t) => (byte)Math.Clamp(MathF.Round(v + (target - v) * t), 0, 255);
        // A negative amount is negated so that Mix gets a positive share, and 0 returns the same
        // colour. Alpha is passed on unchanged, so shading never alters how transparent a colour
        // is.
        return amount >= 0
            ? new SKColor(Mix(c.Red, 0, amount), Mix(c.Green, 0, amount), Mix(c.Blue, 0, amount), c.Alpha)
            : new SKColor(Mix(c.Red, 255, -amount), Mix(c.Green, 255, -amount), Mix(c.Blue, 255, -amount), c.Alpha);
    }
}
