/*
 * Start installs the root, registers the package and shows the first or the held page; Update then
 * counts time and asks Show for the next one, unless Hold is set. Show owns what is on screen: it
 * disposes the previous page's objects before it builds the new ones.
 */
using Engine.Core;
using Engine.UI;
using Game.Content.Ui;

namespace Game.Showcase;

/// <summary>Shows the gallery's pages one at a time on the interface root, turning every <see cref="Every"/> seconds.</summary>
public sealed class UiPackageGalleryPager : Component
{
    public float Every = 4f;

    /// <summary>A component name or a page number from 1 to stay on, or null to turn the pages.</summary>
    public string Hold;

    private UiRoot _root;
    private IReadOnlyList<UiPackageGalleryPage> _pages;
    private readonly List<UiObject> _shown = new();
    private int _current = -1;
    private float _time;

    protected override void Start()
    {
        _root = UiRoot.Install(Host);
        _root.SetDesignResolution(UiStyle.ScreenWidth, UiStyle.ScreenHeight);
        UiPackages.Add(GamePackage.ResourcePath);
        _pages = UiPackageGalleryPages.All;
        Show(HeldPage());
    }

    protected override void Update()
    {
        if (Hold != null) return;
        _time += Time.DeltaTime;
        if (_time < Every) return;
        Show(_current + 1);
    }

    private int HeldPage()
    {
        if (Hold == null) return 0;
        // Numbers count from 1, so "3" gives index 2; Show wraps values outside the range.
        if (int.TryParse(Hold, out var n)) return n - 1;
        for (var i = 0; i < _pages.Count; i++) if (_pages[i].Title == Hold) return i;
        throw new SettingException($"UI_PAGE: no gallery page '{Hold}' (pages: {string.Join(", ", _pages.Select(p => p.Title))})");
    }

    private void Show(int index)
    {
        foreach (var o in _shown) o.Dispose();
        _shown.Clear();
        // The second modulo handles negatives: with 20 pages, -1 becomes 19 and 20 becomes 0.
        _current = (index % _pages.Count + _pages.Count) % _pages.Count;
        _time = 0;
        var page = _pages[_current];
        var title = _root.AddChild(new StrokedText
        {
            Text = $"{page.Title}  ({_current + 1}/{_pages.Count})",
            FontSize = 16,
            Bold = true,
            Color = UiColors.White,
            Touchable = false,
            RenderLayer = 100,
        });
        title.SetPosition((UiStyle.ScreenWidth - title.Width) / 2, UiStyle.ScreenHeight - 24);
        // The title goes in first, which leaves the page's own last object at the end, where Play
        // looks for it.
        _shown.Add(title);
        foreach (var o in page.Build()) _shown.Add(_root.AddChild(o));
        page.Started?.Invoke(_shown);
    }
}
