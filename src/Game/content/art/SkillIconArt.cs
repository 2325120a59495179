/*
 * Turns a table of skills into interface sprites, one for each skill choice. The table is filled
 * once when the class is initialised: every row names a level and up to two motif and mark pairs,
 * and is expanded into flat icon records. Listing the art wraps each record in a delegate, so the
 * painting happens only when that delegate is run. The sprite's name and its look both come from
 * the same record, which keeps them in step.
 */
using Game.Content.Plants;
using SkiaSharp;
using Skill.Entity;
using static Game.Content.Art.SkillParts;

namespace Game.Content.Art;

/// <summary>
/// The skill icons "card" or "plant" + id + "_skill" + level + "_" + index: a tile (warm for the first choice of a
/// level, cool for the second, rimmed red or blue for super skills) with the skill's motif, the plant's own head
/// in the lower left and a mark in the lower right.
/// </summary>
public static class SkillIconArt
{
    /// <summary>
    /// The side of the finished square sprite; Paint itself works in 100-unit coordinates.
    /// </summary>
    public const float Size = 86;

    /// <summary>
    /// A row reads level, motif and mark of choice 0, then motif and mark of choice 1. The spreads
    /// join all rows into one array of 79 icons: 40 for cards and 39 for plants, as plant 1002 has
    /// a single choice at level 2. Entries such as Down(1) are calls that return a painter, while
    /// Sun or Clock are painters themselves.
    /// </summary>
    private static readonly SkillIcon[] Icons =
    [
        .. CardSkills(1003,
            (2, Sun, Down(1), Clock, Faster(1)),
            (4, Explosion, Up(1), Dice, Clock),
            (6, BlastChain, Clock, Expand, Explosion),
            (8, Stronger(Sun), Down(2), Stronger(Explosion), Crown),
            (10, ZombieHead, Clock, SunFountain, Explosion)),
        .. CardSkills(1004,
            (2, Shield, Up(1), Dice, Clock),
            (4, Sun, Down(1), Clock, Faster(1)),
            (6, Explosion, ZombieHead, SunPair, Clock),
            (8, Stronger(Shield), Up(2), Stronger(Sun), Down(2)),
            (10, ZombieHead, Clock, Seed(Palette.WoodDark), Clock)),
        .. CardSkills(1005,
            (2, Sun, Down(1), Clock, Faster(1)),
            (4, Slam, Sun, ZombieHead, Clock),
            (6, Bounce, Plus(2), Spray(Palette.SunRay), Bounce),
            (8, SunFountain, Slam, Stronger(Clock), Faster(2)),
            (10, Stronger(Bounce), ZombieHead, Explosion, Slam)),
        .. CardSkills(1008,
            (2, Sun, Down(1), Clock, Faster(1)),
            (4, BlastChain, Plus(2), Dice, Clock),
            (6, Bounce, Dice, Expand, Explosion),
            (8, Stronger(Sun), Down(2), Stronger(BlastChain), Plus(3)),
            (10, SunPair, Bounce, Rebound, Bounce)),
        .. PlantSkills(1001,
            (2, Clock, Faster(1), Dice, Sun),
            (4, Sun, Plus(1), Shield, Up(3)),
            (6, Seed(Palette.Sun), Bolt, SunFountain, Up(1)),
            (8, Stronger(Clock), Faster(2), Stronger(Sun), Plus(2)),
            (10, SunPair, Plus(1), Stronger(Shield), Crown)),
        .. PlantSkills(1002,
            (2, Seed(Palette.Red), Faster(1), null, null),
            (4, Dice, Seed(Palette.Red), Pierce, Plus(1)),
            (6, BigSeed(Palette.Red), Expand, Spray(Palette.Red), Faster(2)),
            (8, Stronger(Seed(Palette.Red)), Faster(2), Stronger(Pierce), Plus(2)),
            (10, SeedRow(Palette.Red), Plus(2), Clock, Down(1))),
        .. PlantSkills(1006,
            (2, Seed(Palette.SunRay), Faster(1), SeedRow(Palette.SunRay), Plus(2)),
            (4, Flame, Up(1), Pierce, Plus(1)),
            (6, Lanes(Palette.SunRay), Bolt, BigSeed(Palette.SunRay), Expand),
            (8, Stronger(Seed(Palette.SunRay)), Faster(2), Stronger(SeedRow(Palette.SunRay)), Plus(3)),
            (10, Rainbow, Target, Explosion, Seed(Palette.SunRay))),
        .. PlantSkills(1007,
            (2, Seed(Palette.Leaf), Faster(1), Target, Faster(2)),
            (4, Bolt, Up(1), SeedRow(Palette.Leaf), Plus(1)),
            (6, Bolt, Plus(1), Rain(Palette.Leaf), Clock),
            (8, Stronger(Seed(Palette.Leaf)), Faster(2), Stronger(Bolt), Up(2)),
            (10, Sun, Target, Explosion, Dice)),
    ];

    /// <summary>The package item of the skill of <paramref name="kind"/> ("card" or "plant") <paramref name="id"/>.</summary>
    public static string Item(string kind, int id, int level, int index) => kind + id + "_skill" + level + "_" + index;

    /// <summary>
    /// The name is built by Item, so code that looks an icon up must use the same method: card
    /// 1003, level 2, first choice gives "card1003_skill2_0". The inner lambda captures its own
    /// icon, so painting later still draws the right one.
    /// </summary>
    public static IEnumerable<SpriteArt> All() =>
        Icons.Select(icon => SpriteArt.Interface(Item(icon.Kind, icon.Id, icon.Level, icon.Index), Size, Size,
            ink => ink.InBox(Size, Size, i => Paint(i, icon))));

    private static void Paint(Ink ink, SkillIcon icon)
    {
        // Only plants can get the rim; a card at the same level keeps the plain tile.
        var super = icon.Kind == "plant" && icon.Level == SkillCoordinate.SuperLevel;
        var tint = icon.Index == 0 ? Palette.Red : Palette.Blue;
        // The tile is a strongly darkened form of the choice's tint, so the rim in the full tint
        // stands out on it.
        using (var tile = Paths.RoundRect(3, 3, 94, 94, 18)) ink.Shape(tile, Palette.Shade(tint, -0.78f), 0.12f);
        if (super)
            using (var rim = Paths.RoundRect(7, 7, 86, 86, 15))
                ink.Stroke(rim, tint, 6);
        // The motif's box reaches down to y 72 and the head's box starts at y 59, so the order
        // decides the overlap: the head goes over the motif, and the mark's disc over both.
        ink.InBoxAt(18, 6, 66, icon.Motif);
        ink.InBoxAt(1, 59, 38, PlantHeads.For(icon.Id));
        // Without a mark the disc is left out too, so no empty badge remains.
        if (icon.Mark == null) return;
        using (var disc = Paths.Circle(78, 78, 19)) ink.Shape(disc, Palette.Parchment, 0.15f);
        // A 28-unit box from 64 to 92 has its centre at 78, the same as the disc.
        ink.InBoxAt(64, 64, 28, icon.Mark);
    }

    /// <summary>
    /// Fixes the kind to "card", which goes into the sprite name and rules out the rim.
    /// </summary>
    private static IEnumerable<SkillIcon> CardSkills(int id, params (int Level, Action<Ink> Motif0, Action<Ink> Mark0, Action<Ink> Motif1, Action<Ink> Mark1)[] levels) =>
        Rows("card", id, levels);

    /// <summary>
    /// Fixes the kind to "plant", the one kind that Paint checks for the rim.
    /// </summary>
    private static IEnumerable<SkillIcon> PlantSkills(int id, params (int Level, Action<Ink> Motif0, Action<Ink> Mark0, Action<Ink> Motif1, Action<Ink> Mark1)[] levels) =>
        Rows("plant", id, levels);

    // A level whose second motif is null offers one skill only.
    private static IEnumerable<SkillIcon> Rows(string kind, int id, (int Level, Action<Ink> Motif0, Action<Ink> Mark0, Action<Ink> Motif1, Action<Ink> Mark1)[] levels)
    {
        foreach (var (level, motif0, mark0, motif1, mark1) in levels)
        {
            // The index is written into the sprite name and picks the tint, so the order of the
            // pairs in a row matters.
            yield return new SkillIcon(kind, id, level, 0, motif0, mark0);
            if (motif1 != null) yield return new SkillIcon(kind, id, level, 1, motif1, mark1);
        }
    }

    /// <summary>
    /// Index is 0 or 1. Motif is needed, while Mark may be null.
    /// </summary>
    private sealed record SkillIcon(string Kind, int Id, int Level, int Index, Action<Ink> Motif, Action<Ink> Mark);
}
