namespace Game;

/// <summary>A setting given from outside the game (an environment variable) that names nothing there is.</summary>
public sealed class SettingException : Exception
{
    public SettingException(string message) : base(message) { }
}
