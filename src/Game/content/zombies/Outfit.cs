namespace Game.Content.Zombies;

/// <summary>The cut of a zombie's top.</summary>
public enum Outfit
{
    Tie,
    Zip,
    Robe,
    Suit,
}
