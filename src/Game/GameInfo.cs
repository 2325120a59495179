namespace Game;

/// <summary>Names shared by the game's entry points.</summary>
public static class GameInfo
{
    public const string Title = "草坪守卫战";
}
