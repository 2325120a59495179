/*
 * Animates, from one running clock, controls that other code creates and assigns to the internal
 * properties. Those must be set before the first Update, which uses them without null checks.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Showcase;

/// <summary>Keeps the interface gallery moving: the sun counter ticks, the bar fills and empties, cards cool down.</summary>
public sealed class UiGalleryDriver : Component
{
    private float _time;
    private float _nextSun = 1f;
    private int _sun = 50;

    internal UiText SunText { get; set; }
    internal UiProgressBar Bar { get; set; }
    internal UiText BarLabel { get; set; }
    internal UiList Cards { get; set; }
    internal UiImage Radial { get; set; }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_time >= _nextSun)
        {
            // Adding to the due time, not to the current time, keeps late frames from accumulating
            // as drift.
            _nextSun += 1f;
            _sun = _sun >= 975 ? 50 : _sun + 25;
            SunText.SetVar("sun", _sun).FlushVars();
        }
        if (!Bar.IsTweening) Bar.TweenValue(Bar.Value < 50 ? 100 : 0, 2.5f);
        BarLabel.Text = $"{Bar.Value:0}%";
        Radial.FillAmount = _time / 4f % 1f;
        for (var i = 0; i < Cards.NumItems; i++)
        {
            var entry = (UiComponent)Cards.GetChildAt(i);
            var cooling = i % 3 == 1;
            // Each cooldown empties in 5 s, offset by index: at time 0, card 1 starts at 0.83 and
            // card 4 at 0.32.
            var fill = cooling ? 1f - (_time * 0.2f + i * 0.17f) % 1f : 0f;
            entry.GetChild<UiImage>("n9").FillAmount = fill;
            entry.GetChild("n8").Visible = cooling || i == 5;
        }
    }
}
