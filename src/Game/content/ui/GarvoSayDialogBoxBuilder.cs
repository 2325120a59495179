using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "GarvoSayDialogBox": the narrator's speech bubble, placed with its origin at an anchor beside the narrator.
/// Controller "c1": page 0 shows the bubble above the anchor with text "n1", page 1 the bubble below it with
/// text "n1_". The answer buttons "n2" and "n3" (titles in their own "n2" texts) follow the shown bubble.
/// </summary>
public static class GarvoSayDialogBoxBuilder
{
    public const string Name = "GarvoSayDialogBox";

    // The bubble picture is 360 by 130 with its tail tip near (46, 127).
    private const float BubbleW = 360, BubbleH = 150, TailX = 46;
    private const float TextW = 322, TextH = 70;

    public static UiComponent Build(UiPackage p)
    {
        var box = new UiComponent().Place(0, 0, 0, 0);
        var sprite = p.GetSprite("SpeechBubble");

        // Page 0: above, the tail pointing down at the anchor.
        var above = new Vector2(-TailX, -BubbleH);
        var up = box.Add("bubbleAbove", new UiImage { Sprite = sprite, Touchable = false }).Place(above.X, above.Y, BubbleW, BubbleH);
        var n1 = Speech(box, "n1", above + new Vector2(19, 12));

        // Page 1: below, the picture turned over so the tail points up and right, at the narrator.
        var below = new Vector2(-BubbleW + TailX + 60, 8);
        var down = box.Add("bubbleBelow", new UiImage { Sprite = sprite, Touchable = false, Pivot = new Vector2(0.5f, 0.5f), Rotation = 180 })
            .Place(below.X, below.Y, BubbleW, BubbleH);
        var n1Below = Speech(box, "n1_", below + new Vector2(19, 30));

        var yes = Answer(p, box, "n2", "是", "Button");
        var no = Answer(p, box, "n3", "否", "ButtonRed");

        var c1 = box.AddController(new UiController("c1", "above", "below"));
        c1.ShowOn(up, 0).ShowOn(n1, 0).ShowOn(down, 1).ShowOn(n1Below, 1);
        c1.PlaceOn(yes, 0, above + new Vector2(150, 84)).PlaceOn(no, 0, above + new Vector2(250, 84));
        c1.PlaceOn(yes, 1, below + new Vector2(150, 104)).PlaceOn(no, 1, below + new Vector2(250, 104));
        return box;
    }

    private static UiText Speech(UiComponent box, string name, Vector2 at)
    {
        var t = UiStyle.Block(box, name, "", at.X, at.Y, TextW, TextH, 19);
        t.Bold = true;
        t.LineSpacing = 3;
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
        }).Place(0, 0, 92, 34);
        b.Add("n2", new StrokedText
        {
            Text = title,
            FontSize = 16,
            Color = Color.White,
            Bold = true,
            AutoSize = false,
            Align = UiAlign.Center,
            VerticalAlign = UiVerticalAlign.Middle,
            StrokeSize = 1.3f,
            Touchable = false,
        }).Place(0, -2, 92, 34);
        return b;
    }
}
