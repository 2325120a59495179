/*
 * Add collects pages and Show switches between them, keeping one root active and moving the camera
 * to suit. Update and DispatchPointer both turn pages through Show, which also restarts the timer.
 * Draw paints the title, a hint and the current page's labels as screen text, and needs Camera to
 * project the label positions.
 */
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Game.Showcase;

/// <summary>
/// Shows one gallery page at a time with its title and labels; a click, or <see cref="AutoAdvance"/> seconds,
/// turns to the next page.
/// </summary>
public sealed class GalleryPager : Component, IPointerLayer
{
    public float AutoAdvance = 6f;
    public Camera Camera;

    private readonly List<GalleryPage> _pages = new();
    private int _current;
    private float _shown;

    public int Current => _current;
    public IReadOnlyList<GalleryPage> Pages => _pages;

    public void Add(GalleryPage page)
    {
        _pages.Add(page);
        page.Root.SetActive(_pages.Count == 1);
        // The first page is shown at once, so Camera has to be assigned before this call for its
        // view to be applied.
        if (_pages.Count == 1) Show(0);
    }

    public void Show(int index)
    {
        if (_pages.Count == 0) return;
        // Hiding comes before the index changes, and showing comes after, so a lone page that
        // turns to itself ends up active.
        _pages[_current].Root.SetActive(false);
        // The second remainder brings negative indices into range: with 3 pages, -1 gives (-1 + 3)
        // % 3 = 2, and 3 gives 0.
        _current = (index % _pages.Count + _pages.Count) % _pages.Count;
        var page = _pages[_current];
        page.Root.SetActive(true);
        if (Camera != null)
        {
            Camera.Transform.LocalPosition = page.CameraAt;
            Camera.OrthographicSize = page.CameraSize;
        }
        _shown = 0;
    }

    protected override void Awake() => Host.AddPointerLayer(this);
    protected override void OnDestroy() => Host.RemovePointerLayer(this);

    protected override void Update()
    {
        _shown += Time.DeltaTime;
        if (AutoAdvance > 0 && _shown >= AutoAdvance) Show(_current + 1);
    }

    public void DispatchPointer(InputState input)
    {
        if (!input.PrimaryDown || input.PointerConsumed) return;
        // Marks the press as used, so that other layers checking this flag leave it alone.
        input.PointerConsumed = true;
        Show(_current + 1);
    }

    public void Tick(float deltaTime) { }

    public void Draw(DrawList list)
    {
        if (_pages.Count == 0 || Camera == null) return;
        // Sizes are written for a screen 603 high and scaled from there; at 1206, k is 2.
        var k = Host.Screen.Height / 603f;
        var page = _pages[_current];
        var title = $"{page.Title}  ({_current + 1}/{_pages.Count})";
        Shadowed(list, title, 16 * k, 10 * k, 24 * k, new Color(1f, 0.93f, 0.55f), true);
        var help = "点击翻页";
        var hw = Host.TextMeasurer.Measure(help, 16 * k, false).X;
        Shadowed(list, help, Host.Screen.Width - hw - 16 * k, 14 * k, 16 * k, Color.White, false);

        var size = 12 * k;
        foreach (var (text, at) in page.Labels)
        {
            var p = Camera.WorldToScreenPoint(at);
            var w = Host.TextMeasurer.Measure(text, size, false).X;
            Shadowed(list, text, p.X - w / 2, p.Y, size, Color.White, false);
        }
    }

    private void Shadowed(DrawList list, string text, float x, float y, float size, Color color, bool bold)
    {
        var d = Math.Max(1f, size / 12f);
        list.AddText(text, x + d, y + d, size, new Color(0.1f, 0.07f, 0.05f, 0.85f), bold);
        list.AddText(text, x, y, size, color, bold);
    }
}
