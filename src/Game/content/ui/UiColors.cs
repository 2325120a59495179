/*
 * Converts the art palette's Skia colours to engine colours once, when the class is initialized,
 * so builders share ready values.
 */
using Engine.Rendering;
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Ui;

/// <summary>The interface colours, taken from the art's palette so widgets and pictures match.</summary>
public static class UiColors
{
    public static readonly Color Outline = From(Palette.Outline);
    public static readonly Color Parchment = From(Palette.Parchment);
    public static readonly Color ParchmentDark = From(Palette.ParchmentDark);
    public static readonly Color Wood = From(Palette.PanelWood);
    public static readonly Color WoodLight = From(Palette.PanelWoodLight);
    public static readonly Color Gold = From(Palette.Gold);
    public static readonly Color Sun = From(Palette.Sun);
    public static readonly Color SunCore = From(Palette.SunCore);
    public static readonly Color Red = From(Palette.Red);
    public static readonly Color RedDark = From(Palette.RedDark);
    public static readonly Color White = Color.White;
    /// <summary>
    /// A shade derived from Outline, so changing the palette's outline also changes body text and
    /// typed input.
    /// </summary>
    public static readonly Color Text = From(Palette.Shade(Palette.Outline, -0.1f));
    /// <summary>
    /// Not from the palette: half transparent, so the lawn stays visible behind a modal box.
    /// </summary>
    public static readonly Color Mask = new(0.05f, 0.04f, 0.03f, 0.5f);

    public static Color From(SKColor c) => Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
}
