using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The top of the interface on a host: draws after the world, takes the pointer first and runs transitions on
/// the host's clock (while the host is paused, only the animations of objects that run while paused move). Root coordinates are design units (1072 by 603 unless changed), scaled uniformly so the
/// design fits the screen; the root itself spans the whole screen.
/// </summary>
public sealed class UiRoot : UiComponent, IPointerLayer
{
    public const float DefaultDesignWidth = 1072f;
    public const float DefaultDesignHeight = 603f;

    private static readonly ConditionalWeakTable<GameHost, UiRoot> Roots = new();
    private readonly List<IUiAnimation> _animations = new();
    private readonly List<(UiObject Watched, bool WasOnStage)> _appearances = new();
    private readonly UiPointerDispatcher _pointer;
    private UiTextInput? _focus;

    public UiRoot(GameHost host)
    {
        Host = host ?? throw new ArgumentNullException(nameof(host));
        Name = "UiRoot";
        _pointer = new UiPointerDispatcher(this);
        Roots.AddOrUpdate(host, this);
        FitScreen();
    }

    /// <summary>The root of the host running on this thread, or null.</summary>
    public static UiRoot? Current => GameHost.Current != null && Roots.TryGetValue(GameHost.Current, out var r) ? r : null;

    /// <summary>The host's root, made and added as a pointer layer on first use.</summary>
    public static UiRoot Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (Roots.TryGetValue(host, out var root)) return root;
        root = new UiRoot(host);
        host.AddPointerLayer(root);
        return root;
    }

    public GameHost Host { get; }
    public float DesignWidth { get; private set; } = DefaultDesignWidth;
    public float DesignHeight { get; private set; } = DefaultDesignHeight;

    /// <summary>Screen pixels per design unit.</summary>
    public float ContentScale { get; private set; } = 1f;

    /// <summary>The object under the pointer at the last dispatch, or null.</summary>
    public UiObject? TouchTarget => _pointer.HoverTarget;

    /// <summary>The pointer was over a touchable interface object at the last dispatch.</summary>
    public bool IsPointerOverUi => _pointer.HoverTarget != null;

    /// <summary>The text input receiving keys, or null.</summary>
    public UiTextInput? Focus
    {
        get => _focus;
        set
        {
            if (_focus == value) return;
            var old = _focus;
            _focus = value;
            old?.SetFocused(false);
            _focus?.SetFocused(true);
        }
    }

    public override Matrix3x2 LocalMatrix => Matrix3x2.CreateScale(ContentScale);

    public void SetDesignResolution(float width, float height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "the design resolution must be positive");
        DesignWidth = width;
        DesignHeight = height;
        FitScreen();
    }

    /// <summary>The innermost touchable object at a screen point, or null (the root itself is never hit).</summary>
    public UiObject? HitTest(Vector2 screen)
    {
        FitScreen();
        var hit = HitTest(screen, Matrix3x2.Identity);
        return hit == this ? null : hit;
    }

    public void DispatchPointer(InputState input)
    {
        Host.MakeCurrent();
        FitScreen();
        if (_focus != null && (_focus.Root != this || !_focus.OnStage)) Focus = null;
        _pointer.Dispatch(input);
        _focus?.ApplyKeys(input);
    }

    public void Tick(float deltaTime)
    {
        var paused = Host.Clock.Paused;
        for (var i = 0; i < _animations.Count; i++)
        {
            var animation = _animations[i];
            if (paused && animation.Owner?.AnimatesWhilePaused != true) continue;
            if (animation.Advance(deltaTime)) continue;
            _animations.RemoveAt(i);
            i--;
        }
        _focus?.AdvanceCaret(deltaTime);
        TellAppearances();
    }

    /// <summary>
    /// Has <see cref="UiObject.OnAppear"/> called on <paramref name="watched"/> in every step in which it comes on
    /// stage under this root (attached, or shown again). Steps, not draws, decide, so a window that draws once every
    /// few steps and a headless run see the same.
    /// </summary>
    public void WatchAppearance(UiObject watched) => _appearances.Add((watched, false));

    private void TellAppearances()
    {
        for (var i = 0; i < _appearances.Count; i++)
        {
            var (watched, wasOnStage) = _appearances[i];
            if (watched.IsDisposed)
            {
                _appearances.RemoveAt(i--);
                continue;
            }
            var onStage = watched.OnStage && watched.Root == this;
            if (onStage == wasOnStage) continue;
            _appearances[i] = (watched, onStage);
            if (onStage) watched.OnAppear();
        }
    }

    public void Draw(DrawList list)
    {
        FitScreen();
        Draw(list, Matrix3x2.Identity, 1f);
    }

    internal void AddAnimation(IUiAnimation animation) => _animations.Add(animation);

    private void FitScreen()
    {
        var w = Math.Max(1, Host.Screen.Width);
        var h = Math.Max(1, Host.Screen.Height);
        ContentScale = MathF.Min(w / DesignWidth, h / DesignHeight);
        SetSize(w / ContentScale, h / ContentScale);
    }
}
