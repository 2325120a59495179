/*
 * Holds the strings under which painted sprites are registered and then loaded, so painter and
 * loader must use the same constant. Changing a value also changes which file under assets/
 * replaces the sprite. ArtLibrary cuts Package off an interface sprite's path to get its item
 * name.
 */
namespace Game.Content.Art;

/// <summary>Resource paths of the painted art.</summary>
public static class ArtPaths
{
    /// <summary>Address prefix of pictures of the interface package.</summary>
    public const string Package = "ui://Game/";

    public const string Backdrop = "Sprites/Lawn/Backdrop";
    public const string Lawn = "Sprites/Lawn/Grass";
    public const string Mower = "Sprites/Lawn/Mower";
    public const string Sun = "Sprites/Sun/Sun";
    public const string SunGlow = "Sprites/Sun/Glow";
    public const string Shovel = "Sprites/Tools/Shovel";
    public const string LevelUp = "Sprites/Tools/LevelUp";
    public const string Trophy = "Sprites/Trophy";
    public const string Particle = "Sprites/Effects/Particle";
    public const string Spark = "Sprites/Effects/Spark";
    public const string Smoke = "Sprites/Effects/Smoke";
}
