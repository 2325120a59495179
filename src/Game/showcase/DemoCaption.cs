/*
 * Draws the title and a help line with the hit count, which DemoSeed raises. It is registered as a
 * pointer layer from Awake until OnDestroy, and handles no input itself.
 */
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Game.Showcase;

/// <summary>Draws the demo's title and a line of help over the world; joins the host while its object lives.</summary>
public sealed class DemoCaption : Component, IPointerLayer
{
    public int Hits { get; set; }

    protected override void Awake() => Host.AddPointerLayer(this);
    protected override void OnDestroy() => Host.RemovePointerLayer(this);

    public void DispatchPointer(InputState input) { }
    public void Tick(float deltaTime) { }

    public void Draw(DrawList list)
    {
        // Sizes are laid out for a screen 603 high and scaled by this factor: at 1206 it is 2, and
        // the title's size becomes 80.
        var k = Host.Screen.Height / 603f;
        var title = GameInfo.Title;
        var size = 40 * k;
        var w = Host.TextMeasurer.Measure(title, size, true).X;
        var x = (Host.Screen.Width - w) / 2;
        // The dark copy, shifted by 3 units, goes in first so that the bright title lies over it
        // as a shadow.
        list.AddText(title, x + 3 * k, 18 * k + 3 * k, size, new Color(0.16f, 0.1f, 0.07f, 0.6f), true);
        list.AddText(title, x, 18 * k, size, new Color(1f, 0.93f, 0.55f), true);

        var line = $"点击草坪落下阳光 · 命中 {Hits}";
        var small = 20 * k;
        var lw = Host.TextMeasurer.Measure(line, small, false).X;
        // The panel starts 14 units left of the text and is 28 wider, so the padding is equal on
        // both sides.
        list.AddRect((Host.Screen.Width - lw) / 2 - 14 * k, 540 * k, lw + 28 * k, 34 * k, new Color(0.16f, 0.1f, 0.07f, 0.55f));
        list.AddText(line, (Host.Screen.Width - lw) / 2, 546 * k, small, Color.White);
    }
}
