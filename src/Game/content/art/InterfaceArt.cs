/*
 * Paints buttons, panels, bars, check marks, card parts and trays as vector drawings. All yields
 * one entry per sprite, with its name, its size and a painter that receives an Ink. The painters
 * hold no state of their own and build each picture from back to front, so the order of the
 * statements decides what covers what. Button, Panel, Bar and Tray take the size as arguments,
 * while the others have coordinates written for the one size given in All. Some sprites share
 * their geometry so that one can lie exactly over another.
 */
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>
/// Interface pictures: buttons, panels, sliders, check boxes, the card frame, the tray backgrounds of the three
/// tray layouts, the tool slots and the wave progress bar. Sizes are design pixels.
/// </summary>
public static class InterfaceArt
{
    /// <summary>
    /// An iterator, so an entry is created only when the caller asks for the next one. Where a
    /// painter takes a width and height, they repeat the sprite's own size; change both together,
    /// or the drawing no longer fills its picture.
    /// </summary>
    public static IEnumerable<SpriteArt> All()
    {
        yield return SpriteArt.Interface("Button", 160, 52, i => Button(i, 160, 52, Palette.ButtonGreen, false));
        yield return SpriteArt.Interface("ButtonDown", 160, 52, i => Button(i, 160, 52, Palette.ButtonGreenDark, true));
        yield return SpriteArt.Interface("ButtonRed", 160, 52, i => Button(i, 160, 52, Palette.Red, false));
        yield return SpriteArt.Interface("ButtonGray", 160, 52, i => Button(i, 160, 52, Palette.StoneDark, false));
        yield return SpriteArt.Interface("ButtonRound", 56, 56, RoundButton);
        yield return SpriteArt.Interface("Panel", 480, 320, i => Panel(i, 480, 320));
        yield return SpriteArt.Interface("SliderTrack", 220, 18, i => Bar(i, 220, 18, Palette.SoilDark));
        yield return SpriteArt.Interface("SliderFill", 220, 18, i => Bar(i, 220, 18, Palette.Gold));
        yield return SpriteArt.Interface("SliderThumb", 30, 30, SliderThumb);
        yield return SpriteArt.Interface("CheckBox", 32, 32, i => CheckBox(i, false));
        yield return SpriteArt.Interface("CheckBoxOn", 32, 32, i => CheckBox(i, true));
        yield return SpriteArt.Interface("Radio", 30, 30, i => Radio(i, false));
        yield return SpriteArt.Interface("RadioOn", 30, 30, i => Radio(i, true));
        yield return SpriteArt.Interface("CardFrame", 62, 84, CardFrame);
        yield return SpriteArt.Interface("CardShade", 62, 84, CardShade);
        yield return SpriteArt.Interface("ToolSlot", 66, 66, ToolSlot);
        yield return SpriteArt.Interface("SunCounter", 96, 38, SunCounter);
        yield return SpriteArt.Interface("CardSlotBoxBg", 736, 94, i => Tray(i, 736, 94));
        yield return SpriteArt.Interface("CardSlotBox1Bg", 110, 448, i => Tray(i, 110, 448));
        yield return SpriteArt.Interface("CardSlotBox2Bg", 735, 112, i => Tray(i, 735, 112));
        yield return SpriteArt.Interface("ProgressBarBg", 220, 22, i => Bar(i, 220, 22, Palette.SoilDark));
        yield return SpriteArt.Interface("ProgressBarFill", 220, 22, i => Bar(i, 220, 22, Palette.ButtonGreen));
        yield return SpriteArt.Interface("BossBarFill", 220, 22, i => Bar(i, 220, 22, Palette.Red));
        yield return SpriteArt.Interface("ProgressFlag", 22, 30, ProgressFlag);
    }

    /// <summary>
    /// The button seems to stand up because a darker lip shows below its face. At height 52 the lip
    /// ends at y 50 and the raised face at 45, which leaves 5 pixels of lip in view. Pressed, the
    /// face moves down to 7..49 and the lip is left out, so the button looks pushed in while the
    /// sprite keeps its size.
    /// </summary>
    private static void Button(Ink ink, float w, float h, SKColor color, bool down)
    {
        var dy = down ? 4 : 0;
        if (!down)
            using (var lip = Paths.RoundRect(3, 7, w - 6, h - 9, h / 2 - 4)) ink.Flat(lip, Palette.Shade(color, 0.45f));
        // The radius is half the face's own height, (h - 10) / 2, which makes both ends half
        // circles: 21 for a face 42 high.
        using var face = Paths.RoundRect(3, 3 + dy, w - 6, h - 10, h / 2 - 5);
        ink.Shape(face, color, 0.2f);
        ink.Glint(new SKRect(16, 6 + dy, w * 0.55f, 18 + dy), 0.6f);
    }

    private static void RoundButton(Ink ink)
    {
        using var face = Paths.Circle(28, 28, 25);
        ink.Shape(face, Palette.ButtonGreen, 0.25f);
        ink.Glint(new SKRect(12, 8, 32, 22), 0.7f);
    }

    /// <summary>
    /// Wood shows only as a band between the frame's edge at 3 and the paper's edge at 20. The
    /// nails sit in the middle of that band: centred 14 in with radius 5, they cover 9..19 and stay
    /// off the paper.
    /// </summary>
    private static void Panel(Ink ink, float w, float h)
    {
        using (var frame = Paths.RoundRect(3, 3, w - 6, h - 6, 26)) ink.Shape(frame, Palette.PanelWood, 0.25f);
        using (var paper = Paths.RoundRect(20, 20, w - 40, h - 40, 16)) ink.Shape(paper, Palette.Parchment, 0.12f);
        foreach (var (x, y) in new[] { (14f, 14f), (w - 14, 14f), (14f, h - 14), (w - 14, h - 14) })
            using (var nail = Paths.Circle(x, y, 5)) ink.Shape(nail, Palette.Gold, 0.2f);
    }

    /// <summary>
    /// Tracks and fills both come from here, so a fill of the same size has the same outline as its
    /// track and covers it exactly. The radius h / 2 - 2 is half the height of the inset bar: 7 for
    /// a bar 14 high in an 18 pixel sprite.
    /// </summary>
    private static void Bar(Ink ink, float w, float h, SKColor color)
    {
        using var bar = Paths.RoundRect(2, 2, w - 4, h - 4, h / 2 - 2);
        ink.Shape(bar, color, 0.25f);
        ink.Glint(new SKRect(10, 3, w - 10, h * 0.45f), 0.4f);
    }

    private static void SliderThumb(Ink ink)
    {
        using var knob = Paths.Circle(15, 15, 12.5f);
        ink.Shape(knob, Palette.Steel, 0.3f);
        ink.Glint(new SKRect(7, 5, 17, 13), 0.9f);
    }

    /// <summary>
    /// Both states draw the same box, and the unchecked one stops there, so switching sprites
    /// changes nothing but the tick.
    /// </summary>
    private static void CheckBox(Ink ink, bool on)
    {
        using (var box = Paths.RoundRect(2, 2, 28, 28, 6)) ink.Shape(box, Palette.Parchment, 0.15f);
        if (!on) return;
        using var tick = new SKPath();
        tick.MoveTo(8, 16);
        tick.LineTo(14, 23);
        tick.LineTo(25, 8);
        // The tick is stroked twice along one path, dark first and wide, then green and narrow.
        // Widths 7 and 4 leave (7 - 4) / 2 = 1.5 pixels of dark border on each side; in the other
        // order the green would be hidden.
        ink.Stroke(tick, Palette.Outline, 7);
        ink.Stroke(tick, Palette.ButtonGreen, 4);
    }

    private static void Radio(Ink ink, bool on)
    {
        using (var ring = Paths.Circle(15, 15, 12.5f)) ink.Shape(ring, Palette.Parchment, 0.15f);
        if (on) using (var dot = Paths.Circle(15, 15, 6.5f)) ink.Shape(dot, Palette.ButtonGreen, 0.2f);
    }

    /// <summary>
    /// Inside the card at 2..60 by 2..82, the picture window takes 7..55 by 7..59 and the cost
    /// plate 10..52 by 62..78, so they do not overlap. The glint comes last and also falls on the
    /// top of the window.
    /// </summary>
    private static void CardFrame(Ink ink)
    {
        using (var card = Paths.RoundRect(2, 2, 58, 80, 8)) ink.Shape(card, Palette.ParchmentDark, 0.2f);
        using (var window = Paths.RoundRect(7, 7, 48, 52, 5)) ink.Vertical(window, Palette.SkyLow, Palette.GrassLight);
        using (var cost = Paths.RoundRect(10, 62, 42, 16, 6)) ink.Shape(cost, Palette.Parchment, 0.1f);
        ink.Glint(new SKRect(8, 4, 36, 14), 0.5f);
    }

    /// <summary>
    /// Uses the same rounded rectangle as CardFrame, so the shade fits over a card; change the two
    /// together. Alpha 140 of 255 darkens the card by about 55 percent and leaves its picture
    /// visible.
    /// </summary>
    private static void CardShade(Ink ink)
    {
        using var card = Paths.RoundRect(2, 2, 58, 80, 8);
        ink.Flat(card, Palette.Outline.WithAlpha(140));
    }

    private static void ToolSlot(Ink ink)
    {
        using var slot = Paths.RoundRect(3, 3, 60, 60, 12);
        ink.Shape(slot, Palette.PanelWoodLight, 0.25f);
        using var inner = Paths.RoundRect(9, 9, 48, 48, 8);
        ink.Flat(inner, Palette.Outline.WithAlpha(60));
    }

    private static void SunCounter(Ink ink)
    {
        using var plate = Paths.RoundRect(2, 2, 92, 34, 17);
        ink.Shape(plate, Palette.Parchment, 0.15f);
    }

    /// <summary>
    /// Grain lines run along the longer side and are spaced 24 apart across the shorter one. A 736
    /// by 94 tray gets horizontal lines at 24, 48 and 72, since 96 is past the limit of 94 - 10; a
    /// 110 by 448 tray gets four vertical ones. A square tray would take the vertical branch.
    /// </summary>
    private static void Tray(Ink ink, float w, float h)
    {
        using (var board = Paths.RoundRect(3, 3, w - 6, h - 6, 16)) ink.Shape(board, Palette.PanelWood, 0.25f);
        var horizontal = w > h;
        var step = 24f;
        for (var t = step; t < (horizontal ? h : w) - 10; t += step)
        {
            if (horizontal) ink.Line(12, t, w - 12, t, Palette.Shade(Palette.PanelWood, 0.2f), 2);
            else ink.Line(t, 12, t, h - 12, Palette.Shade(Palette.PanelWood, 0.2f), 2);
        }
        // The inset is translucent and painted last, so it darkens the grain lines without hiding
        // them.
        using var inset = Paths.RoundRect(10, 10, w - 20, h - 20, 10);
        ink.Flat(inset, Palette.Outline.WithAlpha(45));
    }

    private static void ProgressFlag(Ink ink)
    {
        // The pole is 3 wide around x 5 and so reaches 6.5. The flag starts at x 6 and is painted
        // after it, which leaves no gap between them.
        ink.Line(5, 3, 5, 28, Palette.Outline, 3);
        using var flag = Paths.Polygon(6, 4, 20, 9, 6, 15);
        ink.Shape(flag, Palette.Red, 0.2f);
    }
}
