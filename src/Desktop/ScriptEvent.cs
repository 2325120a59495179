using System.Numerics;

namespace Desktop;

/// <summary>
/// One line of an input script: on <see cref="Frame"/> (from 1) the pointer does <see cref="Action"/> at a
/// design-pixel position, or a key named <see cref="Value"/> is pressed, or <see cref="Value"/> is typed.
/// </summary>
public readonly record struct ScriptEvent(int Frame, ScriptAction Action, Vector2 Position, string? Value = null);
