using Engine.Rendering;

namespace Engine.UI;

/// <summary>A piece of text in one colour.</summary>
public readonly record struct UiTextRun(string Text, Color Color);
