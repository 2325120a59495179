namespace Engine.Core;

/// <summary>
/// A component that still hears every step while its host is paused (the pause's own keys), in place of its
/// <see cref="Component.Update"/>, which a paused step does not run.
/// </summary>
public interface IPausedTick
{
    void PausedTick();
}
