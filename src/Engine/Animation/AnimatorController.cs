namespace Engine.Animation;

/// <summary>
/// The states an animator can play, shared by every copy of a template. The first state added is the default
/// unless <see cref="Default"/> names another. Build it completely (clips included) before animators play it:
/// <code>new AnimatorController().State("Idle", idle).State("Attack", attack, 1.5f)</code>
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    private ChannelLayout? _layout;

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => _states;
    /// <summary>The state an animator plays when it wakes; null until a state is added.</summary>
    public string? DefaultState { get; private set; }

    public AnimatorController State(string name, AnimationClip clip, float speed = 1f)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException($"controller '{Name}': a state needs a name", nameof(name));
        ArgumentNullException.ThrowIfNull(clip);
        if (_byName.ContainsKey(name)) throw new ArgumentException($"controller '{Name}' already has a state '{name}'", nameof(name));
        var state = new AnimatorState(name, clip, speed, _states.Count);
        _states.Add(state);
        _byName[name] = state;
        DefaultState ??= name;
        _layout = null;
        return this;
    }

    public AnimatorController Default(string name)
    {
        if (!_byName.ContainsKey(name)) throw new ArgumentException($"controller '{Name}' has no state '{name}'", nameof(name));
        DefaultState = name;
        return this;
    }

    public bool HasState(string? name) => name != null && _byName.ContainsKey(name);

    public AnimatorState? Find(string? name) => name != null && _byName.TryGetValue(name, out var s) ? s : null;

    internal ChannelLayout Layout => _layout ??= new ChannelLayout(_states);
}
