using System.Drawing;
using System.Numerics;
using Engine.UI;
using Game.Content.Art;
using Color = Engine.Rendering.Color;

namespace Game.Content.Ui;

/// <summary>
/// "GarvoSayDialogBox": the narrator's speech bubble, placed with its origin at an anchor beside the narrator.
/// Controller "c1": page 0 shows the bubble over the anchor, its tail pointing down at the narrator's head, with text
/// "n1"; page 1 shows it below and left of the anchor, its tail pointing up and right at the narrator, with text
/// "n1_". The answer buttons "n2" and "n3" (titles in their own "n2" texts) sit in the shown bubble under the text.
/// </summary>
public static class GarvoSayDialogBoxBuilder
{
    public const string Name = "GarvoSayDialogBox";

    private const float W = SpeechBubbleArt.Width, H = SpeechBubbleArt.Height, Tail = SpeechBubbleArt.TailLength;

    /// <summary>Page 0: the tail's tip this far above the anchor, just over the narrator's quiff.</summary>
    public const float TipAboveAnchor = 38;

    /// <summary>Page 1: the bubble's corner relative to the anchor, so that the tail points back up at the narrator.</summary>
    public static readonly Vector2 BelowAt = new(-250, -60);

    public static readonly Vector2 AboveAt = new(-SpeechBubbleArt.DownTip.X, -TipAboveAnchor - SpeechBubbleArt.DownTip.Y);

    private const float PadX = 20, PadY = 10, FontSize = 19;

    /// <summary>Height of the speech text above the answer buttons, and of a line without answers (the whole body).</summary>
    public const float TextH = 76, TextAloneH = H - Tail - 2 * PadY;
    public const float ButtonW = 124, ButtonH = 36, TitleSize = 17;

    public static UiComponent Build(UiPackage p)
    {
        var box = new GarvoSayDialogBox(new RectangleF(AboveAt.X, AboveAt.Y, W, H), new RectangleF(BelowAt.X, BelowAt.Y, W, H)).Place(0, 0, 0, 0);

        // Page 0: the bubble's body fills the picture above its tail.
        var up = box.Add("bubbleAbove", new UiImage { Sprite = p.GetSprite(SpeechBubbleArt.Down), Touchable = false }).Place(AboveAt.X, AboveAt.Y, W, H);
        var n1 = Speech(box, "n1", AboveAt + new Vector2(PadX, PadY));

        // Page 1: the body fills the picture below its tail.
        var down = box.Add("bubbleBelow", new UiImage { Sprite = p.GetSprite(SpeechBubbleArt.Up), Touchable = false }).Place(BelowAt.X, BelowAt.Y, W, H);
        var n1Below = Speech(box, "n1_", BelowAt + new Vector2(PadX, Tail + PadY));

        var yes = Answer(p, box, "n2", "是", "Button");
        var no = Answer(p, box, "n3", "否", "ButtonRed");

        var c1 = box.AddController(new UiController("c1", "above", "below"));
        c1.ShowOn(up, 0).ShowOn(n1, 0).ShowOn(down, 1).ShowOn(n1Below, 1);
        var row = PadY + TextH + 2;
        c1.PlaceOn(yes, 0, AboveAt + new Vector2(W / 2 - ButtonW - 10, row)).PlaceOn(no, 0, AboveAt + new Vector2(W / 2 + 10, row));
        c1.PlaceOn(yes, 1, BelowAt + new Vector2(W / 2 - ButtonW - 10, Tail + row)).PlaceOn(no, 1, BelowAt + new Vector2(W / 2 + 10, Tail + row));
        return box;
    }

    private static UiText Speech(UiComponent box, string name, Vector2 at)
    {
        var t = UiStyle.Block(box, name, "", at.X, at.Y, W - 2 * PadX, TextH, FontSize);
        t.Bold = true;
        t.LineSpacing = 3;
        t.VerticalAlign = UiVerticalAlign.Middle;
        return t;
    }

    private static UiButton Answer(UiPackage p, UiComponent box, string name, string title, string picture)
    {
        var b = box.Add(name, new UiButton
        {
            Background = UiPackages.Url(p.Name, picture),
            UpColor = new Color(0.95f, 0.95f, 0.95f),
            OverColor = Color.White,
            DownColor = new Color(0.75f, 0.75f, 0.75f),
        }).Place(0, 0, ButtonW, ButtonH);
        b.Add("n2", new StrokedText
        {
            Text = title,
            FontSize = TitleSize,
            Color = Color.White,
            Bold = true,
            AutoSize = false,
            Align = UiAlign.Center,
            VerticalAlign = UiVerticalAlign.Middle,
            StrokeSize = 1.3f,
            Touchable = false,
        }).Place(4, -2, ButtonW - 8, ButtonH);
        return b;
    }
}
