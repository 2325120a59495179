namespace Engine.Core;

/// <summary>The contact hooks of <see cref="Component"/> that a component type overrides.</summary>
[Flags]
internal enum ContactHooks
{
    TriggerEnter = 1,
    TriggerExit = 2,
    CollisionEnter = 4,
}
