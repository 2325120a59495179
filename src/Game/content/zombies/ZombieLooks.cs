using Game.Content.Art;

namespace Game.Content.Zombies;

/// <summary>
/// The look of every zombie kind: shamblers in office wear, the stage troupe in robes, pole runners in sportswear.
/// The three bosses are painted at full size by painters of their own, in these colours; their scale only widens
/// their collider.
/// </summary>
public static class ZombieLooks
{
    public static readonly int[] Kinds =
    {
        2001, 2002, 2003, 2004, 2005, 2006, 2007, 2008, 2018, 2028, 2038, 2048, 2009, 2019, 2029, 2039, 2049, 2058, 2059,
    };

    public static readonly int[] Bosses = { 2007, 2058, 2059 };

    public static bool IsBoss(int id) => Array.IndexOf(Bosses, id) >= 0;

    public static ZombieLook For(int id) => id switch
    {
        2001 => new(Palette.Wood, Palette.Red, ZombieColors.Denim, Outfit.Tie, HeadWear.None),
        2002 => new(Palette.Steel, Palette.Blue, Palette.StoneDark, Outfit.Tie, HeadWear.None),
        2003 => new(Palette.Parchment, Palette.RoofDark, ZombieColors.Denim, Outfit.Tie, HeadWear.None),
        2004 => new(Palette.Sun, Palette.SunRay, Palette.Asphalt, Outfit.Zip, HeadWear.Cap),
        2005 => new(Palette.Red, Palette.White, Palette.RedDark, Outfit.Zip, HeadWear.Band, Scale: 1.12f),
        2006 => new(Palette.LeafDark, Palette.Wood, Palette.WoodDark, Outfit.Zip, HeadWear.None),
        2007 => new(Palette.SunRay, Palette.Sun, Palette.WoodDark, Outfit.Zip, HeadWear.HardHat, Scale: 1.35f),
        2008 or 2018 or 2028 or 2038 or 2048 => new(Palette.Red, Palette.Gold, Palette.RedDark, Outfit.Robe, HeadWear.StagePaint),
        2009 or 2019 or 2029 or 2039 => new(Palette.White, Palette.Blue, Palette.BlueDark, Outfit.Zip, HeadWear.Band, Held.Pole),
        2049 => new(Palette.Blue, Palette.White, ZombieColors.Denim, Outfit.Tie, HeadWear.None, Held.Slipper),
        2058 => new(ZombieColors.Plum, Palette.Gold, ZombieColors.Charcoal, Outfit.Suit, HeadWear.TopHat, Scale: 1.5f),
        2059 => new(ZombieColors.Jade, Palette.Roof, ZombieColors.JadeDark, Outfit.Robe, HeadWear.BambooHat, Held.Pole, 1.4f),
        _ => new(Palette.Wood, Palette.Red, ZombieColors.Denim, Outfit.Tie, HeadWear.None),
    };
}
