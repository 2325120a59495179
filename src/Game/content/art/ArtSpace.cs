namespace Game.Content.Art;

/// <summary>Where a sprite is shown, which fixes what its points measure.</summary>
public enum ArtSpace
{
    /// <summary>On the battlefield: 100 points are one world unit.</summary>
    World,

    /// <summary>In the interface: one point is one pixel of the 1072 by 603 design layout.</summary>
    Interface,
}
