namespace Game.Content.Zombies;

/// <summary>What a zombie wears on or paints on its head, drawn as part of the head.</summary>
public enum HeadWear
{
    None,
    Band,
    Cap,
    HardHat,
    TopHat,
    BambooHat,
    StagePaint,
}
