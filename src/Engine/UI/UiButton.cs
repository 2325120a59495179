using System.Diagnostics.CodeAnalysis;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A button with a painted look (state colours, rounded corners, outline) or a package sprite as background,
/// a title and an icon. The title and icon go into children named "title" (text) and "icon" (loader) when the
/// button has them, else the button draws them itself. Radio buttons exclude each other within their parent
/// and <see cref="Group"/>.
/// </summary>
public class UiButton : UiComponent
{
    private string _title = "";
    private string? _icon;
    private bool _selected, _over, _down;
    private Sprite? _iconSprite, _backgroundSprite;
    private string? _background;
    private (string, float, bool) _measuredKey;
    private System.Numerics.Vector2 _measured;

    public UiButton()
    {
        Opaque = true;
    }

    public UiButtonMode Mode { get; set; }

    /// <summary>Radio buttons with the same parent and group exclude each other.</summary>
    public string? Group { get; set; }

    /// <summary>Set by code: no change event; a radio button still unselects its group.</summary>
    public bool Selected
    {
        get => _selected;
        set
        {
            if (Mode == UiButtonMode.Common) return;
            _selected = value;
            if (value && Mode == UiButtonMode.Radio) UnselectGroup();
        }
    }

    /// <summary>After a click changed <see cref="Selected"/>.</summary>
    public UiEventSlot OnChanged { get; } = new();

    [AllowNull]
    public string Title
    {
        get => _title;
        set
        {
            _title = value ?? "";
            if (GetChild("title") is UiText t) t.Text = _title;
        }
    }

    /// <summary>Package address of the icon ("ui://Game/shovel").</summary>
    public string? Icon
    {
        get => _icon;
        set
        {
            _icon = value;
            _iconSprite = null;
            if (GetChild("icon") is UiLoader l) l.Url = value;
        }
    }

    /// <summary>Package address of a background sprite, tinted by the state colour; null paints a panel.</summary>
    public string? Background
    {
        get => _background;
        set
        {
            _background = value;
            _backgroundSprite = null;
        }
    }

    public bool IsOver => _over;
    public bool IsDown => _down;

    public Color UpColor { get; set; } = new(0.96f, 0.83f, 0.45f);
    public Color OverColor { get; set; } = new(1f, 0.9f, 0.58f);
    public Color DownColor { get; set; } = new(0.86f, 0.68f, 0.3f);
    public Color SelectedColor { get; set; } = new(0.55f, 0.82f, 0.38f);
    public Color LineColor { get; set; } = new(0.36f, 0.24f, 0.12f);
    public float LineSize { get; set; } = 2f;
    public float CornerRadius { get; set; } = 8f;
    public Color TitleColor { get; set; } = new(0.24f, 0.15f, 0.06f);
    public float TitleSize { get; set; } = 18f;
    public bool TitleBold { get; set; } = true;

    /// <summary>Draw a check box (or radio dot) at the left instead of colouring the whole panel when selected.</summary>
    public bool ShowMark { get; set; }

    /// <summary>The colour of the current state.</summary>
    public Color StateColor =>
        _down ? DownColor : _selected && !ShowMark ? SelectedColor : _over ? OverColor : UpColor;

    protected internal override void OnPointerPress(UiEvent e)
    {
        if (e.Sender == this) _down = true;
    }

    protected internal override void OnPointerRelease(UiEvent e)
    {
        if (e.Sender == this) _down = false;
    }

    protected internal override void OnPointerEnter(UiEvent e) => _over = true;
    protected internal override void OnPointerLeave(UiEvent e) => _over = false;

    protected internal override void OnPointerClick(UiEvent e)
    {
        if (e.Sender != this) return;
        switch (Mode)
        {
            case UiButtonMode.Check:
                Selected = !_selected;
                OnChanged.Call(e);
                break;
            case UiButtonMode.Radio when !_selected:
                Selected = true;
                OnChanged.Call(e);
                break;
        }
    }

    protected override void DrawSelf(in UiCanvas canvas)
    {
        var look = StateColor;
        var bg = _background != null ? _backgroundSprite ??= UiPackages.GetSpriteByUrl(_background) : null;
        var textX = 0f;
        if (ShowMark)
        {
            DrawMark(canvas);
            textX = Height;
        }
        else if (bg != null) canvas.Image(bg, 0, 0, Width, Height, look);
        else
        {
            canvas.RoundRect(0, 2, Width, Height - 2, CornerRadius, LineColor.WithAlpha(0.35f));
            canvas.RoundRect(0, 0, Width, Height - 2, CornerRadius, look, LineColor, LineSize);
        }
        if (GetChild("icon") == null && _icon != null && (_iconSprite ??= UiPackages.GetSpriteByUrl(_icon)) is { } s)
        {
            var k = MathF.Min((Width - 8) / s.Rect.Width, (Height - 8) / s.Rect.Height);
            canvas.Image(s, (Width - s.Rect.Width * k) / 2, (Height - s.Rect.Height * k) / 2, s.Rect.Width * k, s.Rect.Height * k, Color.White);
        }
        if (GetChild("title") == null && _title.Length > 0)
        {
            var size = TitleExtent();
            var x = ShowMark ? textX + 4 : textX + (Width - size.X) / 2;
            canvas.Text(_title, x, (Height - size.Y) / 2, TitleSize, TitleColor, TitleBold);
        }
    }

    private System.Numerics.Vector2 TitleExtent()
    {
        var key = (_title, TitleSize, TitleBold);
        if (key == _measuredKey) return _measured;
        var m = (Root?.Host ?? Engine.Core.GameHost.Current)?.TextMeasurer;
        _measuredKey = key;
        _measured = m?.Measure(_title, TitleSize, TitleBold) ?? default;
        return _measured;
    }

    private void DrawMark(in UiCanvas canvas)
    {
        var s = Height * 0.8f;
        var o = (Height - s) / 2;
        var radius = Mode == UiButtonMode.Radio ? s / 2 : 4f;
        canvas.RoundRect(o, o, s, s, radius, _over ? OverColor : Color.White, LineColor, LineSize);
        if (!_selected) return;
        var i = s * 0.25f;
        canvas.RoundRect(o + i, o + i, s - 2 * i, s - 2 * i, Mode == UiButtonMode.Radio ? (s - 2 * i) / 2 : 2f, SelectedColor, LineColor, 1f);
    }

    private void UnselectGroup()
    {
        if (Parent == null) return;
        foreach (var sibling in Parent.Children)
        {
            if (sibling is UiButton b && b != this && b.Mode == UiButtonMode.Radio && b.Group == Group) b._selected = false;
        }
    }
}
