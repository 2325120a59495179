using System.Numerics;

namespace Engine.Rendering;

public enum DrawKind
{
    /// <summary>A textured (or, without texture, solid) quad given by its four screen corners.</summary>
    Quad,

    /// <summary>A line of text with its top-left at <see cref="DrawCommand.P0"/>.</summary>
    Text,

    /// <summary>Clip the following commands to <see cref="DrawCommand.Scissor"/> until <see cref="ScissorEnd"/>.</summary>
    ScissorBegin,
    ScissorEnd,
}

/// <summary>
/// One thing to draw, in screen pixels (origin top-left, y down). Quads carry the corners of their source
/// rectangle's top-left, top-right, bottom-right and bottom-left, so flips and rotations are already applied.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;
    public RectInt Source;
    public Vector2 P0, P1, P2, P3;
    public Color Color;

    // Sprite shader parameters (see Material).
    public float Brightness;
    public float Hue;
    public float Saturation;
    public float Dissolve;

    public string? Text;
    public float FontSize;
    public bool Bold;

    public RectInt Scissor;

    /// <summary>True when the shader parameters are at rest.</summary>
    public readonly bool PlainShading => Brightness == 1f && Hue == 0f && Saturation == 1f && Dissolve == 0f;
}
