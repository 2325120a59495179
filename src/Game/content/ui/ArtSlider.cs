/*
 * Draws a slider from three sprites, working out the positions from the control's current size and
 * Ratio at each draw.
 */
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>A slider drawn with the painted track, fill and knob.</summary>
public sealed class ArtSlider : UiSlider
{
    private readonly Sprite _track, _fill, _thumb;

    public ArtSlider(Sprite track, Sprite fill, Sprite thumb)
    {
        _track = track;
        _fill = fill;
        _thumb = thumb;
    }

    protected override void DrawSelf(in UiCanvas canvas)
    {
        var r = Height / 2;
        var trackH = Height * 0.55f;
        var y = (Height - trackH) / 2;
        // Half a knob is left free at each end, so the knob stays inside: at 200 by 20, Ratio 0.5
        // centres it on 10 + 90 = 100.
        var span = Width - 2 * r;
        canvas.Image(_track, r, y, span, trackH, Color.White);
        UiArt.CropLeft(canvas, _fill, r, y, span, trackH, Ratio);
        canvas.Image(_thumb, span * Ratio, 0, Height, Height, Color.White);
    }
}
