namespace Desktop;

/// <summary>What one line of an input script does.</summary>
public enum ScriptAction
{
    Down,
    Up,
    Move,

    /// <summary>A key is pressed (<see cref="ScriptEvent.Value"/> names it).</summary>
    Key,

    /// <summary>Text is typed into the focused text input (<see cref="ScriptEvent.Value"/>).</summary>
    Text,
}
