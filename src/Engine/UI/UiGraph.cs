using Engine.Rendering;

namespace Engine.UI;

/// <summary>A painted rectangle: fill, optional outline, rounded corners (a radius of half the size makes a circle).</summary>
public class UiGraph : UiObject
{
    public Color FillColor { get; set; } = Color.White;
    public Color LineColor { get; set; } = Color.Black;
    public float LineSize { get; set; }
    public float CornerRadius { get; set; }

    protected override void DrawSelf(in UiCanvas canvas) =>
        canvas.RoundRect(0, 0, Width, Height, CornerRadius, FillColor, LineColor, LineSize);
}
