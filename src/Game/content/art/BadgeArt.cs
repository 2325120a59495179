/*
 * Describes the badge and strengthen pictures as named, sized sprites whose paint callbacks run
 * later, when a region is first needed. All yields the descriptions, and each callback calls
 * Medallion, SuperShield or Strengthen with its own number. Those painters work in coordinates
 * reaching about 100, whatever the sprite's size in points, and layer their shapes back to front,
 * so the order of the calls decides what stays visible.
 */
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>
/// Level badges ("level_0" to "level_6", "levelRed_6" to "levelRed_10", "levelBlue_6" to "levelBlue_10") and the
/// strengthen icons ("strengthen1" to "strengthen5") of the interface package. The level number itself is text
/// drawn over the badge, so badges carry no digits.
/// </summary>
public static class BadgeArt
{
    public const int MaxLevel = 10;
    /// <summary>
    /// Top level of the plain badges and first of the red and blue ones, so level 6 gets all three.
    /// Palette.LevelColors needs an entry for each index from 0 up to this value.
    /// </summary>
    public const int SuperLevel = 6;
    public const int StrengthenCount = 5;

    public static IEnumerable<SpriteArt> All()
    {
        for (var level = 0; level <= SuperLevel; level++)
        {
            // A fresh copy per pass, because the callback outlives the loop: capturing the loop
            // variable itself would make each badge paint with its final value, 7.
            var l = level;
            yield return SpriteArt.Interface("level_" + l, 40, 40, ink => ink.InBox(40, 40, i => Medallion(i, l)));
        }
        for (var level = SuperLevel; level <= MaxLevel; level++)
        {
            var l = level;
            yield return SpriteArt.Interface("levelRed_" + l, 40, 44, ink => ink.InBox(40, 44, i => SuperShield(i, l, Palette.Red)));
            yield return SpriteArt.Interface("levelBlue_" + l, 40, 44, ink => ink.InBox(40, 44, i => SuperShield(i, l, Palette.Blue)));
        }
        for (var id = 1; id <= StrengthenCount; id++)
        {
            var k = id;
            yield return SpriteArt.Interface("strengthen" + k, 64, 64, ink => ink.InBox(64, 64, i => Strengthen(i, k)));
        }
    }

    private static void Medallion(Ink ink, int level)
    {
        var color = Palette.LevelColors[level];
        // The rim's radius of 44 against the face's 33 leaves a ring 11 wide, where the pips sit
        // at radius 39.
        using (var rim = Paths.Circle(50, 52, 44)) ink.Shape(rim, Palette.Shade(color, 0.35f), 0.2f);
        using (var face = Paths.Circle(50, 52, 33)) ink.Shape(face, color, 0.25f);
        ink.Glint(new SKRect(28, 26, 54, 46), 0.8f);
        // One pip per level on the upper rim.
        for (var i = 0; i < level; i++)
        {
            // Y grows downwards, so angles from 1.1π to 1.9π arc over the top: three pips land at
            // 1.1π, 1.5π and 1.9π. A single pip takes the middle, 1.5π, since i / (level - 1)
            // would be 0 / 0 there.
            var a = MathF.PI * (1.1f + 0.8f * (level == 1 ? 0.5f : i / (float)(level - 1)));
            using var pip = Paths.Circle(50 + 39 * MathF.Cos(a), 52 + 39 * MathF.Sin(a), 7f);
            ink.Shape(pip, Palette.SunCore, 0.2f);
        }
    }

    private static void SuperShield(Ink ink, int level, SKColor color)
    {
        using (var back = Paths.Shield(8, 16, 84, 82)) ink.Shape(back, Palette.Shade(color, 0.4f), 0.2f);
        using (var front = Paths.Shield(18, 25, 64, 64)) ink.Shape(front, color, 0.3f);
        ink.Glint(new SKRect(26, 30, 52, 52), 0.8f);
        // Level 6 gives one star and level 10 gives five.
        var stars = level - SuperLevel + 1;
        for (var i = 0; i < stars; i++)
        {
            // Centres the row on x = 50 with 18 between stars: two stand at 41 and 59, five at 14,
            // 32, 50, 68 and 86.
            var x = 50 + (i - (stars - 1) / 2f) * 18;
            using var star = Paths.Star(x, 13, 11, 5, 5);
            ink.Shape(star, Palette.Gold, 0.15f);
        }
    }

    private static void Strengthen(Ink ink, int id)
    {
        using (var tile = Paths.RoundRect(4, 4, 92, 92, 20)) ink.Shape(tile, Palette.Parchment, 0.18f);
        switch (id)
        {
            case 1: // more sun
                ink.InBoxAt(12, 12, 64, ToolIcons.Sun);
                Plus(ink, 74, 74);
                break;
            case 2: // harder hits
                using (var bolt = Paths.Polygon(58, 10, 24, 56, 46, 56, 36, 92, 76, 40, 54, 40, 66, 10)) ink.Shape(bolt, Palette.Gold, 0.3f);
                break;
            case 3: // tougher plants
                using (var shield = Paths.Shield(22, 14, 56, 70)) ink.Shape(shield, Palette.Leaf, 0.3f);
                using (var cross = Paths.Polygon(44, 30, 56, 30, 56, 42, 66, 42, 66, 54, 56, 54, 56, 66, 44, 66, 44, 54, 34, 54, 34, 42, 44, 42))
                    ink.Shape(cross, Palette.White, 0.1f);
                break;
            case 4: // quicker cards
                using (var clock = Paths.Circle(50, 52, 36)) ink.Shape(clock, Palette.Window, 0.25f);
                ink.Line(50, 52, 50, 28, Palette.Outline, 6);
                ink.Line(50, 52, 66, 60, Palette.Outline, 6);
                using (var arrow = Paths.Polygon(76, 14, 92, 30, 72, 32)) ink.Shape(arrow, Palette.Red, 0.2f);
                break;
            // Reached by id 5; a larger StrengthenCount would repeat this picture until the new id
            // has its own case.
            default: // cheaper level-ups
                ink.InBoxAt(14, 10, 72, ToolIcons.LevelUp);
                break;
        }
        ink.Glint(new SKRect(14, 10, 46, 30), 0.5f);
    }

    private static void Plus(Ink ink, float cx, float cy)
    {
        using var plus = Paths.Polygon(cx - 5, cy - 16, cx + 5, cy - 16, cx + 5, cy - 5, cx + 16, cy - 5, cx + 16, cy + 5,
            cx + 5, cy + 5, cx + 5, cy + 16, cx - 5, cy + 16, cx - 5, cy + 5, cx - 16, cy + 5, cx - 16, cy - 5, cx - 5, cy - 5);
        ink.Shape(plus, Palette.ButtonGreen, 0.2f);
    }
}
