namespace Desktop;

/// <summary>A command line that cannot be run: an unknown option, a missing or malformed value.</summary>
public sealed class OptionException : Exception
{
    public OptionException(string message) : base(message) { }
}
