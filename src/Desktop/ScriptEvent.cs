using System.Numerics;

namespace Desktop;

/// <summary>One line of an input script: on <see cref="Frame"/> (from 1) the pointer does <see cref="Action"/> at a design-pixel position.</summary>
public readonly record struct ScriptEvent(int Frame, PointerAction Action, Vector2 Position);
