using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A rectangle of a texture shown in the world. Its size in world units is the pixel size divided by
/// <see cref="PixelsPerUnit"/>; <see cref="Pivot"/> (0..1, origin bottom-left) is the point placed at the transform.
/// </summary>
public sealed class Sprite
{
    public string Name { get; }
    public Texture Texture { get; private set; }

    /// <summary>Source rectangle in texture pixels, origin at the texture's top-left.</summary>
    public RectInt Rect { get; private set; }

    public float PixelsPerUnit { get; private set; }
    public Vector2 Pivot { get; }

    public Sprite(string name, Texture texture, RectInt rect, float pixelsPerUnit, Vector2 pivot)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Name = name;
        Texture = texture;
        Rect = rect;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot;
    }

    /// <summary>
    /// Points this sprite at pixels painted again at another density; its size in world units and its pivot stay,
    /// and every renderer holding it shows the new pixels.
    /// </summary>
    public void Repaint(Texture texture, RectInt rect, float pixelsPerUnit)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Rect = rect;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>A sprite covering a whole texture with a centred pivot.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit) =>
        new(texture.Name, texture, new RectInt(0, 0, texture.Width, texture.Height), pixelsPerUnit, new Vector2(0.5f, 0.5f));
}
