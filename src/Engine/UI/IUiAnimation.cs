namespace Engine.UI;

/// <summary>Something the root advances every frame (a playing transition, an animated bar value).</summary>
internal interface IUiAnimation
{
    /// <summary>Advances by <paramref name="deltaTime"/>; false once finished.</summary>
    bool Advance(float deltaTime);
}
