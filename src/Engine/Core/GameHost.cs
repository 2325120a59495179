using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;

namespace Engine.Core;

/// <summary>
/// Runs scenes frame by frame on a fixed clock. The window, the tests and the benchmarks all drive the game
/// through <see cref="Step"/>; the static facades (<see cref="Time"/>, <see cref="Rng"/>, <see cref="Resources"/>,
/// <see cref="Pointer"/>) read the host that runs on the current thread.
/// </summary>
public sealed class GameHost
{
    [ThreadStatic] private static GameHost? _current;

    private readonly IInputBackend _inputBackend;
    private readonly List<(GameObject Obj, double Due)> _delayedDestroys = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly OrderedSet<ILateTick> _lateTickers = new();
    private readonly OrderedSet<IPausedTick> _pausedTickers = new();
    private readonly List<IPointerLayer> _pointerLayers = new();
    private IPointerLayer[] _layersNow = new IPointerLayer[4];
    private string? _pendingScene;
    private bool _audioHeld;

    public GameHost(IInputBackend input, IAudioBackend audio, int seed = 0)
    {
        _inputBackend = input ?? throw new ArgumentNullException(nameof(input));
        Audio = audio ?? throw new ArgumentNullException(nameof(audio));
        Random = new RandomSource(seed);
        Routines = new RoutineRunner(Clock);
        Invokes = new InvokeRunner(Clock);
        _current = this;
    }

    /// <summary>The host running on this thread (the last one made or stepped here).</summary>
    public static GameHost? Current => _current;

    /// <summary>The host running on this thread; throws when there is none.</summary>
    internal static GameHost Running => _current ?? throw new InvalidOperationException("no game host is running on this thread");

    public FrameClock Clock { get; } = new();
    public RandomSource Random { get; }
    public ResourceRegistry Resources { get; } = new();
    public SceneRegistry Scenes { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public IAudioBackend Audio { get; }
    public RoutineRunner Routines { get; }
    public InvokeRunner Invokes { get; }
    public PhysicsWorld2D Physics { get; } = new();
    public TweenRunner Tweens { get; } = new();
    public RendererSet Renderers { get; } = new();
    public ITextMeasurer TextMeasurer { get; set; } = new HeadlessTextMeasurer();

    /// <summary>Fills <paramref name="list"/> with this frame's world sprites, particles and interface layers.</summary>
    public void BuildFrame(DrawList list)
    {
        MakeCurrent();
        list.Clear();
        if (MainCamera != null) list.Background = MainCamera.BackgroundColor;
        WorldDrawer.Build(this, list);
        foreach (var layer in _pointerLayers) layer.Draw(list);
    }
    public Scene? Scene { get; private set; }
    public Camera? MainCamera { get; internal set; }
    public int TargetFrameRate { get; set; } = 60;
    public string StreamingAssetsPath { get; set; } = "";
    public bool IsTouchPlatform { get; set; }
    public bool QuitRequested { get; private set; }

    /// <summary>Called once per frame after the physics phase, before destruction (tests and tools hook in here).</summary>
    public event Action? AfterPhysics;

    public void MakeCurrent() => _current = this;

    public void AddPointerLayer(IPointerLayer layer) => _pointerLayers.Add(layer);
    public void RemovePointerLayer(IPointerLayer layer) => _pointerLayers.Remove(layer);

    /// <summary>Builds scene <paramref name="name"/> at once, replacing the current one.</summary>
    public void LoadScene(string name)
    {
        MakeCurrent();
        var builder = Scenes.Get(name);
        if (Scene != null) DestroyScene(Scene);
        Scene = new Scene(name, this);
        builder(Scene);
    }

    /// <summary>An empty scene (for tests and tools that build objects by hand).</summary>
    public Scene NewEmptyScene(string name = "Empty")
    {
        MakeCurrent();
        if (Scene != null) DestroyScene(Scene);
        Scene = new Scene(name, this);
        return Scene;
    }

    internal void RequestScene(string name) => _pendingScene = name;
    internal void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// One frame, in this order:
    /// 1. the clock advances and input is sampled;
    /// 2. start phase: <see cref="Component.Start"/> of components not started yet;
    /// 3. update phase: every <see cref="Component.Update"/> (so the game acts on the pointer before the interface);
    /// 4. pointer phase: interface layers get the pointer, then, if none took it, the colliders under it get
    ///    the press, and a release that ends a click over the collider it pressed sends the click;
    /// 5. routines; 6. delayed calls and delayed destroys;
    /// 7. tweens, interface transitions, animators, particles and audio sources;
    /// 8. physics contacts (objects destroyed this frame still take part);
    /// 9. destruction of everything destroyed this frame; 10. a requested scene change.
    /// While the clock is paused the scene stands still: a step samples input, runs every <see cref="IPausedTick"/>,
    /// gives the interface layers the pointer and their tick (they keep moving only what runs while paused), holds
    /// the voices that sounded when the pause began, then destroys and changes scene as usual.
    /// Drawing happens outside, from the state this leaves.
    /// </summary>
    public void Step(float deltaTime)
    {
        MakeCurrent();
        Clock.Advance(deltaTime);
        Input.BeginFrame(_inputBackend.Sample());
        var paused = Clock.Paused;
        if (paused != _audioHeld) Audio.SetPaused(_audioHeld = paused);
        if (paused) StepPaused();
        else StepScene();

        FlushDestroyed();
        if (_pendingScene != null)
        {
            var next = _pendingScene;
            _pendingScene = null;
            LoadScene(next);
        }
    }

    private void StepScene()
    {
        var scene = Scene;
        if (scene != null)
        {
            scene.RunStarts();
            scene.RunUpdates();
        }

        foreach (var layer in PointerLayersNow()) layer.DispatchPointer(Input);
        if (MainCamera != null)
        {
            var w = MainCamera.ScreenToWorldPoint(Input.PointerPosition);
            Physics.DispatchPointer(Input, new Vector2(w.X, w.Y));
        }

        Routines.Tick();
        Invokes.Tick();
        RunDelayedDestroys();

        var dt = Clock.DeltaTime;
        Tweens.Tick(dt);
        foreach (var layer in PointerLayersNow()) layer.Tick(dt);
        var lateTickers = _lateTickers.Items;
        for (var i = 0; i < lateTickers.Count; i++) lateTickers[i].LateTick(dt);
        Audio.Update(dt);

        Physics.Step(dt);
        AfterPhysics?.Invoke();
    }

    private void StepPaused()
    {
        var pausedTickers = _pausedTickers.Items;
        for (var i = 0; i < pausedTickers.Count; i++)
        {
            var t = pausedTickers[i];
            if (t is Component { IsActiveAndEnabled: true, IsDestroyed: false }) t.PausedTick();
        }
        foreach (var layer in PointerLayersNow()) layer.DispatchPointer(Input);
        var dt = Clock.StepDeltaTime;
        foreach (var layer in PointerLayersNow()) layer.Tick(dt);
        Audio.Update(dt);
    }

    /// <summary>
    /// The pointer layers as they are at the start of a phase, in a buffer kept between phases: a layer added or
    /// removed during the phase counts from the next.
    /// </summary>
    private ReadOnlySpan<IPointerLayer> PointerLayersNow()
    {
        var n = _pointerLayers.Count;
        if (_layersNow.Length < n) _layersNow = new IPointerLayer[n * 2];
        _pointerLayers.CopyTo(_layersNow);
        // A layer removed meanwhile is not kept alive by the buffer.
        Array.Clear(_layersNow, n, _layersNow.Length - n);
        return _layersNow.AsSpan(0, n);
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="deltaTime"/> each.</summary>
    public void Run(int frames, float deltaTime = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) Step(deltaTime);
    }

    public GameObject Instantiate(GameObject template, Vector3? position, float? rotation, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (Scene == null) throw new InvalidOperationException("no scene is loaded");
        var copy = ObjectCopier.Copy(template);
        copy.SetActive(true);
        if (parent != null)
        {
            // Place the copy before it joins the scene so Awake sees its final position and rotation.
            if (position.HasValue) copy.Transform.LocalPosition = parent.InverseTransformPoint(position.Value);
            if (rotation.HasValue) copy.Transform.LocalRotation = rotation.Value - parent.Rotation;
            copy.Transform.SetParent(parent, false);
        }
        else
        {
            if (position.HasValue) copy.Transform.LocalPosition = position.Value;
            if (rotation.HasValue) copy.Transform.LocalRotation = rotation.Value;
            Scene.Add(copy);
        }
        return copy;
    }

    public void Destroy(GameObject? obj, float delay)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (delay > 0) { _delayedDestroys.Add((obj, Clock.Now + delay)); return; }
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    public void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed || c.DestroyRequested) return;
        c.DestroyRequested = true;
        _componentDestroyQueue.Add(c);
    }

    internal void OnComponentAwoken(Component c)
    {
        c.Register(this);
        if (c is ILateTick t) _lateTickers.Add(t);
        if (c is IPausedTick p) _pausedTickers.Add(p);
    }

    private void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, due) = _delayedDestroys[i];
            if (!Clock.IsDue(0, due)) continue;
            _delayedDestroys.RemoveAt(i);
            Destroy(obj, 0);
        }
    }

    private void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var objs = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in objs) DestroyObjectNow(o);
        }
    }

    private void DestroyObjectNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        using (var children = new Snapshot<Transform>(obj.Transform.Children))
            foreach (var child in children.Items) DestroyObjectNow(child.GameObject);
        using (var components = new Snapshot<Component>(obj.Components))
            foreach (var c in components.Items) DestroyComponentNow(c);
        obj.Transform.DetachFromParent();
        obj.Scene?.OnRemoved(obj);
        Tweens.KillTarget(obj);
        Tweens.KillTarget(obj.Transform);
        obj.IsDestroyed = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Awoken)
        {
            if (c.IsActiveAndEnabled) c.OnDisable();
            try { c.OnDestroy(); }
            finally
            {
                c.Unregister(this);
                if (c is ILateTick t) _lateTickers.Remove(t);
                if (c is IPausedTick p) _pausedTickers.Remove(p);
            }
        }
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
        Tweens.KillTarget(c);
        Scene?.MarkDirty();
    }

    private void DestroyScene(Scene scene)
    {
        // OnDestroy may make objects in the dying scene; they go too.
        while (scene.Roots.Count > 0)
            foreach (var root in scene.Roots.ToArray()) DestroyObjectNow(root);
        _destroyQueue.Clear();
        _componentDestroyQueue.Clear();
        _delayedDestroys.Clear();
        _lateTickers.Clear();
        _pausedTickers.Clear();
        // A pause belongs to the scene it stopped; the next one starts running.
        Clock.Paused = false;
        Physics.SceneDestroyed();
        MainCamera = null;
    }
}
