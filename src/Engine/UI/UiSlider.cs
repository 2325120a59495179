/*
 * Keeps a value within Min and Max and draws it as a grip on a track. Press and drag both go
 * through MoveTo, which turns the pointer position into a value and raises OnChanged; the property
 * setters change the value silently.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A horizontal slider: pressing on it moves the grip to the pointer, dragging keeps it there.</summary>
public class UiSlider : UiComponent
{
    private float _min, _max = 100f, _value;

    public UiSlider()
    {
        Opaque = true;
    }

    /// <summary>
    /// Moving a bound can move the value: with Max at 100, setting Min to 200 makes the value 200,
    /// and it stays there when Max is then raised to 300.
    /// </summary>
    public float Min { get => _min; set { _min = value; _value = Clamp(_value); } }
    public float Max { get => _max; set { _max = value; _value = Clamp(_value); } }

    /// <summary>Set by code: clamped to the range, no change event.</summary>
    public float Value { get => _value; set => _value = Clamp(value); }

    /// <summary>After the player moved the value.</summary>
    public UiEventSlot OnChanged { get; } = new();

    public Color TrackColor { get; set; } = new(0.33f, 0.25f, 0.16f, 0.85f);
    public Color FillColor { get; set; } = new(0.47f, 0.8f, 0.3f);
    public Color GripColor { get; set; } = new(1f, 0.93f, 0.7f);
    public Color LineColor { get; set; } = new(0.36f, 0.24f, 0.12f);

    /// <summary>0..1 position of the value in the range.</summary>
    public float Ratio => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    /// <summary>
    /// Also the inset of the track at both ends, so the grip stays inside the width.
    /// </summary>
    private float GripRadius => Height / 2;

    protected internal override void OnPointerPress(UiEvent e) => MoveTo(e);
    protected internal override void OnPointerDrag(UiEvent e) => MoveTo(e);

    protected override void DrawSelf(in UiCanvas canvas)
    {
        var r = GripRadius;
        var trackH = Height * 0.4f;
        var y = (Height - trackH) / 2;
        canvas.RoundRect(r, y, Width - 2 * r, trackH, trackH / 2, TrackColor, LineColor, 1.5f);
        var fill = (Width - 2 * r) * Ratio;
        if (fill > 0) canvas.RoundRect(r, y, fill, trackH, trackH / 2, FillColor);
        canvas.Circle(r + fill, Height / 2, r - 1, GripColor, LineColor, 2f);
    }

    private void MoveTo(UiEvent e)
    {
        var local = GlobalToLocal(e.Position);
        var span = Width - 2 * GripRadius;
        // The inverse of the drawing: with width 220 and height 20, local X 60 gives (60 - 10) /
        // 200 = 0.25, which is 25 in a range of 0 to 100.
        var t = span > 0 ? Math.Clamp((local.X - GripRadius) / span, 0f, 1f) : 0f;
        var v = Clamp(_min + t * (_max - _min));
        // Holding still or dragging past an end raises no further events.
        if (v == _value) return;
        _value = v;
        OnChanged.Call(new UiEvent(this, e.Position, e.IsTouch));
    }

    /// <summary>
    /// Math.Clamp throws when the bounds are reversed, so that case yields _min.
    /// </summary>
    private float Clamp(float v) => _max >= _min ? Math.Clamp(v, _min, _max) : _min;
}
