namespace Engine.Animation;

/// <summary>What a track writes on its part: a local transform value or a sprite renderer's look.</summary>
public enum TrackProperty
{
    PositionX,
    PositionY,
    Rotation,
    ScaleX,
    ScaleY,
    Color,
    Alpha,
    Sprite,
}
