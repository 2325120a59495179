namespace Game.Content.Zombies;

/// <summary>What a zombie carries in its front hand.</summary>
public enum Held
{
    None,
    Pole,
    Slipper,
}
