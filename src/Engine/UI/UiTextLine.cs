namespace Engine.UI;

/// <summary>A laid-out line: coloured runs from left to right and the line's width.</summary>
internal sealed class UiTextLine
{
    public readonly List<UiTextRun> Runs = new();
    public readonly List<float> Offsets = new();
    public float Width;
}
