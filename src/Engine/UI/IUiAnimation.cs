namespace Engine.UI;

/// <summary>Something the root advances every frame (a playing transition, an animated bar value).</summary>
internal interface IUiAnimation
{
    /// <summary>What it animates: while the host is paused it advances only if this runs while paused.</summary>
    UiObject? Owner { get; }

    /// <summary>Advances by <paramref name="deltaTime"/>; false once finished.</summary>
    bool Advance(float deltaTime);
}
