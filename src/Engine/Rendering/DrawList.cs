using System.Numerics;

namespace Engine.Rendering;

/// <summary>Everything one frame draws, in order: world sprites by sorting order, particles, then the interface.</summary>
public sealed class DrawList
{
    public Color Background { get; set; } = Color.Black;
    public List<DrawCommand> Commands { get; } = new();

    public void Clear() => Commands.Clear();

    public void Add(in DrawCommand c) => Commands.Add(c);

    /// <summary>An axis-aligned quad of a texture region (or a solid rectangle when <paramref name="texture"/> is null).</summary>
    public void AddRect(float x, float y, float w, float h, Color color, Texture? texture = null, RectInt source = default)
    {
        Commands.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Texture = texture,
            Source = source,
            Color = color,
            P0 = new Vector2(x, y),
            P1 = new Vector2(x + w, y),
            P2 = new Vector2(x + w, y + h),
            P3 = new Vector2(x, y + h),
            Brightness = 1f,
            Saturation = 1f,
        });
    }

    public void AddText(string text, float x, float y, float size, Color color, bool bold = false)
    {
        Commands.Add(new DrawCommand { Kind = DrawKind.Text, Text = text, P0 = new Vector2(x, y), FontSize = size, Color = color, Bold = bold });
    }

    public void PushScissor(RectInt rect) => Commands.Add(new DrawCommand { Kind = DrawKind.ScissorBegin, Scissor = rect });
    public void PopScissor() => Commands.Add(new DrawCommand { Kind = DrawKind.ScissorEnd });
}
