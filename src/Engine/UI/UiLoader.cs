using Engine.Rendering;

namespace Engine.UI;

/// <summary>Shows the package sprite at an address ("ui://Game/card1001"), fitted inside its size with its proportions kept.</summary>
public class UiLoader : UiObject
{
    private string? _url;
    private Sprite? _sprite;

    public string? Url
    {
        get => _url;
        set
        {
            if (_url == value) return;
            _url = value;
            _sprite = null;
        }
    }

    /// <summary>The sprite at <see cref="Url"/>, or null while the address resolves to nothing.</summary>
    public Sprite? Sprite => _sprite ??= UiPackages.GetSpriteByUrl(_url);

    public Color Color { get; set; } = Color.White;

    protected override void DrawSelf(in UiCanvas canvas)
    {
        var s = Sprite;
        if (s == null || Width <= 0 || Height <= 0) return;
        var k = MathF.Min(Width / s.Rect.Width, Height / s.Rect.Height);
        float w = s.Rect.Width * k, h = s.Rect.Height * k;
        canvas.Image(s, (Width - w) / 2, (Height - h) / 2, w, h, Color);
    }
}
