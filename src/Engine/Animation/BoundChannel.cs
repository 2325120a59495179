using Engine.Core;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// One animated property of one part, resolved for a particular animator: the part's transform and sprite renderer
/// (null when the path or renderer is missing) and the value the property had before any state touched it.
/// </summary>
internal readonly struct BoundChannel
{
    public readonly Transform? Transform;
    public readonly SpriteRenderer? Renderer;
    private readonly TrackProperty _property;
    private readonly float _restFloat;
    private readonly Color _restColor;
    private readonly Sprite? _restSprite;

    public BoundChannel(Transform root, in ChannelKey key)
    {
        _property = key.Property;
        Transform = key.Path.Length == 0 ? root : root.Find(key.Path);
        Renderer = Transform?.GameObject.GetComponent<SpriteRenderer>();
        _restFloat = 0f;
        _restColor = Color.White;
        _restSprite = null;
        if (Transform == null) return;
        switch (_property)
        {
            case TrackProperty.Color: _restColor = Renderer?.Color ?? Color.White; break;
            case TrackProperty.Sprite: _restSprite = Renderer?.Sprite; break;
            default: _restFloat = ReadFloat(Transform, Renderer, _property); break;
        }
    }

    public bool IsBound => Transform != null;

    /// <summary>
    /// Writes the value; one the part already holds is left alone, as a transform that is written counts as moved
    /// (its world matrices and those of its children are worked out again, and it is filed anew for rays).
    /// </summary>
    public void WriteFloat(TrackProperty property, float value)
    {
        if (Transform is not { } t) return;
        switch (property)
        {
            case TrackProperty.PositionX: { var p = t.LocalPosition; if (Same(p.X, value)) return; p.X = value; t.LocalPosition = p; break; }
            case TrackProperty.PositionY: { var p = t.LocalPosition; if (Same(p.Y, value)) return; p.Y = value; t.LocalPosition = p; break; }
            case TrackProperty.Rotation: if (!Same(t.LocalRotation, value)) t.LocalRotation = value; break;
            case TrackProperty.ScaleX: { var s = t.LocalScale; if (Same(s.X, value)) return; s.X = value; t.LocalScale = s; break; }
            case TrackProperty.ScaleY: { var s = t.LocalScale; if (Same(s.Y, value)) return; s.Y = value; t.LocalScale = s; break; }
            case TrackProperty.Alpha: if (Renderer != null) Renderer.Color = Renderer.Color.WithAlpha(value); break;
        }
    }

    /// <summary>The very same number, bit for bit (so -0 replaces 0, as any other change would).</summary>
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    /// <summary>Puts the property back to its value from before the animator first moved it.</summary>
    public void Restore()
    {
        if (Transform == null) return;
        switch (_property)
        {
            case TrackProperty.Color: if (Renderer != null) Renderer.Color = _restColor; break;
            case TrackProperty.Sprite: if (Renderer != null) Renderer.Sprite = _restSprite; break;
            default: WriteFloat(_property, _restFloat); break;
        }
    }

    private static float ReadFloat(Transform t, SpriteRenderer? renderer, TrackProperty property) => property switch
    {
        TrackProperty.PositionX => t.LocalPosition.X,
        TrackProperty.PositionY => t.LocalPosition.Y,
        TrackProperty.Rotation => t.LocalRotation,
        TrackProperty.ScaleX => t.LocalScale.X,
        TrackProperty.ScaleY => t.LocalScale.Y,
        TrackProperty.Alpha => renderer?.Color.A ?? 1f,
        _ => 0f,
    };
}
