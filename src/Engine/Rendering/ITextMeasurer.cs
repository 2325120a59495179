using System.Numerics;

namespace Engine.Rendering;

/// <summary>Measures a single line of text in pixels at a font size.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize, bool bold);
}
