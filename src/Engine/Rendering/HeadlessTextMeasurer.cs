using System.Numerics;

namespace Engine.Rendering;

/// <summary>Metrics without a font: wide (CJK) characters are one em, others half an em; a line is 1.2 em high.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        var w = 0f;
        foreach (var ch in text ?? "") w += ch >= 0x2E80 ? fontSize : fontSize * 0.5f;
        return new Vector2(w, fontSize * 1.2f);
    }
}
