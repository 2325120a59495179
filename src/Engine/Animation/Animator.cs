using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays the states of a shared <see cref="AnimatorController"/> on the parts under its object, after the tweens
/// of each frame. It plays the default state when it wakes. Track targets are resolved once, on the first frame
/// the animator evaluates a controller; parts a new state does not animate return to their rest values.
/// </summary>
public sealed class Animator : Component, ILateTick
{
    private AnimatorState? _state;
    private float _time;
    private bool _frozen;
    private bool _stateChanged;
    private AnimatorController? _boundController;
    private BoundChannel[] _channels = Array.Empty<BoundChannel>();

    /// <summary>The shared states; copies of a template use the same controller.</summary>
    public AnimatorController? Controller { get; set; }

    /// <summary>Playback speed of the whole animator, multiplied with the state's own.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => _state?.Name;

    /// <summary>Time in the current state over its clip length: grows past 1 on a loop, stays at 1 or more once a clip has ended.</summary>
    public float NormalizedTime => _state == null ? 0f : _time / _state.Clip.Length;

    /// <summary>True once a non-looping state has played to its end.</summary>
    public bool IsFinished => _state != null && !_state.Clip.Loop && _time >= _state.Clip.Length;

    public bool HasState(string name) => Controller != null && Controller.HasState(name);

    public bool IsName(string name) => _state != null && _state.Name == name;

    /// <summary>Plays <paramref name="state"/> from its start; a state already playing keeps playing. Unknown names are ignored.</summary>
    public void Play(string state)
    {
        var s = Controller?.Find(state);
        if (s == null) return;
        _frozen = false;
        if (s == _state) return;
        Begin(s, 0f);
    }

    /// <summary>Plays <paramref name="state"/> from a point given as a fraction of its length, restarting even the current state.</summary>
    public void Play(string state, float normalizedTime)
    {
        var s = Controller?.Find(state);
        if (s == null) return;
        _frozen = false;
        Begin(s, normalizedTime * s.Clip.Length);
    }

    /// <summary>Freezes the pose and the time until the next <see cref="Play(string)"/>.</summary>
    public void Stop() => _frozen = true;

    protected internal override void Awake() => PlayDefault();

    public void LateTick(float deltaTime)
    {
        var controller = Controller;
        if (!IsActiveAndEnabled || controller == null) return;
        if (_boundController != controller) Bind(controller);
        if (_state == null && !PlayDefault()) return;
        if (!_frozen) _time = Math.Max(0f, _time + deltaTime * Speed * _state.Speed);
        Evaluate(controller.Layout, _state);
    }

    [MemberNotNullWhen(true, nameof(_state))]
    private bool PlayDefault()
    {
        var s = Controller?.Find(Controller.DefaultState);
        if (s == null) return false;
        Begin(s, 0f);
        return true;
    }

    [MemberNotNull(nameof(_state))]
    private void Begin(AnimatorState state, float time)
    {
        _state = state;
        _time = Math.Max(0f, time);
        _stateChanged = true;
    }

    private void Bind(AnimatorController controller)
    {
        _boundController = controller;
        var keys = controller.Layout.Keys;
        _channels = new BoundChannel[keys.Length];
        for (var i = 0; i < keys.Length; i++) _channels[i] = new BoundChannel(Transform, keys[i]);
        if (_state != null && controller.Find(_state.Name) != _state) _state = null;
        _stateChanged = true;
    }

    private void Evaluate(ChannelLayout layout, AnimatorState state)
    {
        var index = state.Index;
        if (_stateChanged)
        {
            _stateChanged = false;
            foreach (var c in layout.Untouched[index]) _channels[c].Restore();
        }
        var clip = state.Clip;
        var t = clip.Loop ? _time % clip.Length : Math.Min(_time, clip.Length);
        var tracks = clip.Tracks;
        var map = layout.TrackChannels[index];
        for (var i = 0; i < map.Length; i++)
        {
            ref readonly var channel = ref _channels[map[i]];
            if (channel.IsBound) tracks[i].Apply(channel, t);
        }
    }
}
