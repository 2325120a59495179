using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Named pages of a component. Each page can show or hide children (<see cref="ShowOn"/>) and move them
/// (<see cref="PlaceOn"/>); switching the page applies both at once.
/// </summary>
public sealed class UiController
{
    private readonly string[] _pages;
    private readonly List<(UiObject Target, int[] Pages)> _shows = new();
    private readonly List<(UiObject Target, int Page, Vector2 Position)> _places = new();
    private int _selectedIndex;

    public UiController(string name, params string[] pages)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (pages == null || pages.Length == 0) throw new ArgumentException($"controller '{name}' needs at least one page", nameof(pages));
        Name = name;
        _pages = pages;
    }

    public string Name { get; }
    /// <summary>The component the controller was added to, or null before that.</summary>
    public UiComponent? Owner { get; internal set; }
    public int PageCount => _pages.Length;
    public int PreviousIndex { get; private set; }

    /// <summary>Called after the page changed (not when set to the page already shown).</summary>
    public event Action<UiController>? Changed;

    /// <summary>The page shown; a value outside the pages is ignored.</summary>
    public int SelectedIndex
    {
        get => _selectedIndex;
        set
        {
            if (value < 0 || value >= _pages.Length || value == _selectedIndex) return;
            PreviousIndex = _selectedIndex;
            _selectedIndex = value;
            Apply();
            Changed?.Invoke(this);
        }
    }

    /// <summary>The name of the page shown; an unknown name is ignored.</summary>
    public string SelectedPage
    {
        get => _pages[_selectedIndex];
        set
        {
            var i = Array.IndexOf(_pages, value);
            if (i >= 0) SelectedIndex = i;
        }
    }

    public string PageName(int index) => _pages[index];

    /// <summary><paramref name="target"/> is visible only on <paramref name="pages"/>.</summary>
    public UiController ShowOn(UiObject target, params int[] pages)
    {
        ArgumentNullException.ThrowIfNull(target);
        _shows.Add((target, pages));
        Apply();
        return this;
    }

    /// <summary><paramref name="target"/> moves to <paramref name="position"/> on <paramref name="page"/>.</summary>
    public UiController PlaceOn(UiObject target, int page, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(target);
        _places.Add((target, page, position));
        Apply();
        return this;
    }

    private void Apply()
    {
        foreach (var (target, pages) in _shows) target.HiddenByPage = Array.IndexOf(pages, _selectedIndex) < 0;
        foreach (var (target, page, position) in _places)
            if (page == _selectedIndex) target.Position = position;
    }
}
