using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>A progress bar drawn with the painted groove and fill; the fill is cut, not squeezed.</summary>
public sealed class ArtProgressBar : UiProgressBar
{
    private readonly Sprite _groove, _fill;

    public ArtProgressBar(Sprite groove, Sprite fill)
    {
        _groove = groove;
        _fill = fill;
    }

    protected override void DrawSelf(in UiCanvas canvas)
    {
        canvas.Image(_groove, 0, 0, Width, Height, Color.White);
        if (Reverse) UiArt.CropRight(canvas, _fill, 0, 0, Width, Height, Ratio);
        else UiArt.CropLeft(canvas, _fill, 0, 0, Width, Height, Ratio);
    }
}
