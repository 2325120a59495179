namespace Engine.Core;

/// <summary>
/// A component of which one runs per scene, reached through <see cref="Instance"/>. It publishes itself when it
/// wakes and withdraws when it is destroyed, unless a newer one has taken its place. It never answers for a scene
/// that is no longer running: one replaced on its host, or one whose host is no longer the current one.
/// A subclass that overrides <see cref="Awake"/> or <see cref="OnDestroy"/> calls the base hook.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static T? _published;

    public static T? Instance
    {
        get
        {
            var scene = _published?.GameObject.Scene;
            return scene != null && scene.Host.Scene == scene && GameHost.Current == scene.Host ? _published : null;
        }
    }

    protected internal override void Awake() => _published = (T)this;

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(_published, this)) _published = null;
    }
}
