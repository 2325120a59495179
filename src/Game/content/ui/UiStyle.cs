/*
 * Creates the widgets that the box builders are composed of, so that sizes, colours and outlines
 * are decided in one place. Most helpers take the same path: create the object, name and attach it
 * through Add, position it through Place, and return it for further adjustment. Coordinates are
 * relative to the parent passed as "box". Later children are drawn over earlier ones, so callers
 * add backgrounds first. Decoration and text are made untouchable, which leaves the pointer to the
 * buttons, inputs and modal mask.
 */
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>The shared look of the package: wooden panels, titles, labels, painted buttons and choices.</summary>
public static class UiStyle
{
    /// <summary>
    /// Constants rather than properties, because other builders compute their own constants from
    /// them, such as the centred X and Y of a panel.
    /// </summary>
    public const float ScreenWidth = UiRoot.DefaultDesignWidth;
    public const float ScreenHeight = UiRoot.DefaultDesignHeight;

    /// <summary>
    /// Returns the object under its own type, so a creation expression can be placed and still be
    /// assigned as, say, a UiButton.
    /// </summary>
    public static T Place<T>(this T obj, float x, float y, float w, float h) where T : UiObject
    {
        obj.SetPosition(x, y);
        obj.SetSize(w, h);
        return obj;
    }

    public static T Add<T>(this UiComponent parent, string name, T child) where T : UiObject
    {
        // Named before it is attached; builders, controllers and callers find children again by
        // this name, so renaming one breaks its lookups.
        child.Name = name;
        return parent.AddChild(child);
    }

    /// <summary>A top-level box covering the screen; its dim backdrop takes the pointer so the lawn is not clicked through.</summary>
    public static PopUpBox ModalBox()
    {
        var box = new PopUpBox().Place(0, 0, ScreenWidth, ScreenHeight);
        // Scaling happens about the centre of the screen, so an opening animation grows the box
        // from the middle.
        box.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        // The mask spans three screens each way around the box's centre, so it still covers the
        // screen while the box is scaled down, to as little as a third. It is created directly
        // because Graph would make it untouchable and let presses through.
        box.Add("mask", new UiGraph { FillColor = UiColors.Mask }).Place(-ScreenWidth, -ScreenHeight, 3 * ScreenWidth, 3 * ScreenHeight);
        return box;
    }

    /// <summary>A wooden frame with a parchment face and brass nails.</summary>
    public static void Panel(UiComponent box, float x, float y, float w, float h)
    {
        // Order matters from here: shadow, frame, paper, then nails, each drawn over the one
        // before.
        Graph(box, "panelShadow", x + 4, y + 7, w, h, 26, UiColors.Outline.WithAlpha(0.45f));
        Graph(box, "panelFrame", x, y, w, h, 26, UiColors.Wood, 3f);
        Graph(box, "panelPaper", x + 14, y + 14, w - 28, h - 28, 16, UiColors.Parchment, 2f);
        // Nail centres lie 8 in from the edges and each nail is 8 wide, so it covers 4 to 12 of
        // the 14-wide wooden rim and stays off the paper. The four share one name, so a lookup by
        // "nail" cannot tell them apart.
        foreach (var (nx, ny) in new[] { (x + 8, y + 8), (x + w - 8, y + 8), (x + 8, y + h - 8), (x + w - 8, y + h - 8) })
            Graph(box, "nail", nx - 4, ny - 4, 8, 8, 4, UiColors.Gold, 1.5f);
    }

    /// <summary>A recessed strip of the parchment, for descriptions and groups.</summary>
    public static UiGraph Inset(UiComponent box, string name, float x, float y, float w, float h) =>
        Graph(box, name, x, y, w, h, 10, UiColors.ParchmentDark.WithAlpha(0.55f), 1.5f, UiColors.Outline.WithAlpha(0.5f));

    public static UiGraph Graph(UiComponent box, string name, float x, float y, float w, float h, float radius, Color fill,
        float line = 0f, Color? lineColor = null)
    {
        // A line of 0 leaves the shape without a border; a null lineColor means Outline, which
        // cannot be a default argument because it is not a constant.
        var g = box.Add(name, new UiGraph
        {
            FillColor = fill,
            CornerRadius = radius,
            LineSize = line,
            LineColor = lineColor ?? UiColors.Outline,
            Touchable = false,
        });
        return g.Place(x, y, w, h);
    }

    /// <summary>A big gold heading with a dark outline, centred in its width.</summary>
    public static StrokedText Title(UiComponent box, string name, string text, float x, float y, float w, float size = 32)
    {
        // Centring needs a fixed width, so automatic sizing is turned off before Place gives the
        // text its box. The height follows the font: size 32 gives 44.8.
        var t = Stroked(box, name, text, x, y, size, UiColors.Sun, 2.2f);
        t.AutoSize = false;
        t.Align = UiAlign.Center;
        return t.Place(x, y, w, size * 1.4f);
    }

    public static StrokedText Stroked(UiComponent box, string name, string text, float x, float y, float size, Color color, float stroke = 1.5f)
    {
        // Stays auto-sized with only a position set; callers that want alignment turn AutoSize off
        // and call Place themselves.
        var t = box.Add(name, new StrokedText { Text = text, FontSize = size, Color = color, Bold = true, StrokeSize = stroke, Touchable = false });
        t.SetPosition(x, y);
        return t;
    }

    /// <summary>Dark text on parchment.</summary>
    public static UiText Label(UiComponent box, string name, string text, float x, float y, float size = 18, bool bold = true)
    {
        var t = box.Add(name, new UiText { Text = text, FontSize = size, Color = UiColors.Text, Bold = bold, Touchable = false });
        t.SetPosition(x, y);
        return t;
    }

    /// <summary>A wrapping text block of fixed size.</summary>
    public static UiText Block(UiComponent box, string name, string text, float x, float y, float w, float h, float size = 17)
    {
        // Label sets only the position, so the final Place adds the size that wrapping works
        // against.
        var t = Label(box, name, text, x, y, size, false);
        t.AutoSize = false;
        t.WordWrap = true;
        t.LineSpacing = 4;
        return t.Place(x, y, w, h);
    }

    /// <summary>A painted button with an outlined white title.</summary>
    public static UiButton Button(UiPackage package, UiComponent box, string name, string title, float x, float y, float w, float h,
        string picture = "Button")
    {
        var b = box.Add(name, new UiButton
        {
            Background = UiPackages.Url(package.Name, picture),
            UpColor = new Color(0.95f, 0.95f, 0.95f),
            OverColor = Color.White,
            DownColor = new Color(0.75f, 0.75f, 0.75f),
            SelectedColor = Color.White,
        }).Place(x, y, w, h);
        // The title grows with the button up to a cap: a height of 40 gives 16, and from 60
        // upwards it stays at 24.
        var size = MathF.Min(24f, h * 0.4f);
        // Raised by 3, so the text sits slightly above the middle of the picture. Callers restyle
        // it through the child name "title", as the round menu buttons do with its font size and
        // Y.
        var t = b.Add("title", new StrokedText
        {
            Text = title,
            FontSize = size,
            Color = Color.White,
            Bold = true,
            AutoSize = false,
            Align = UiAlign.Center,
            VerticalAlign = UiVerticalAlign.Middle,
            Touchable = false,
        }).Place(0, -3, w, h);
        b.Title = title;
        return b;
    }

    /// <summary>
    /// A painted radio tile of the preparation box: plain parchment, sunny when chosen. The pointer over it only
    /// darkens it while pressed, so a tile under a resting pointer never looks chosen.
    /// </summary>
    public static UiButton ChoiceTile(float w, float h) => new UiButton
    {
        Mode = UiButtonMode.Radio,
        CornerRadius = 12,
        LineColor = UiColors.Outline,
        LineSize = 2f,
        UpColor = UiColors.ParchmentDark,
        OverColor = UiColors.ParchmentDark,
        DownColor = UiColors.WoodLight,
        SelectedColor = UiColors.Sun,
    }.Place(0, 0, w, h);

    /// <summary>A square tool button: the slot picture with an icon on it.</summary>
    public static UiButton ToolButton(UiPackage package, UiComponent box, string name, string icon, float x, float y, float size)
    {
        // Slot and icon pictures are both addressed by URL in the given package, so the icon name
        // must be an item of that package.
        var b = box.Add(name, new UiButton
        {
            Background = UiPackages.Url(package.Name, "ToolSlot"),
            Icon = UiPackages.Url(package.Name, icon),
            UpColor = new Color(0.94f, 0.94f, 0.94f),
            OverColor = Color.White,
            DownColor = new Color(0.75f, 0.75f, 0.75f),
        });
        return b.Place(x, y, size, size);
    }

    public static ChoiceButton Radio(UiPackage package, UiComponent box, string name, string title, float x, float y, float w,
        float h = 34, string group = null)
    {
        var b = Choice(package, box, name, title, x, y, w, h, UiButtonMode.Radio, "Radio", "RadioOn");
        // Without a group argument the button's Group is set to null.
        b.Group = group;
        return b;
    }

    public static ChoiceButton Check(UiPackage package, UiComponent box, string name, string title, float x, float y, float w, float h = 34) =>
        Choice(package, box, name, title, x, y, w, h, UiButtonMode.Check, "CheckBox", "CheckBoxOn");

    public static ArtSlider Slider(UiPackage package, UiComponent box, string name, float x, float y, float w)
    {
        var s = box.Add(name, new ArtSlider(package.GetSprite("SliderTrack"), package.GetSprite("SliderFill"), package.GetSprite("SliderThumb")));
        // The value runs from 0 to 1, so callers with another scale convert it; the starting value
        // is theirs to set.
        s.Min = 0f;
        s.Max = 1f;
        return s.Place(x, y, w, 30);
    }

    /// <summary>A number field: typed values in bold dark text, the hint in light grey at regular weight.</summary>
    public static UiTextInput Input(UiComponent box, string name, string prompt, float x, float y, float w, float h = 32)
    {
        var i = box.Add(name, new UiTextInput
        {
            FontSize = 17,
            Bold = true,
            Color = UiColors.Text,
            Restrict = UiInputRestrict.Number,
            MaxLength = 8,
            Prompt = prompt,
            PromptColor = new Color(0.66f, 0.64f, 0.6f),
            BackgroundColor = Color.White,
            LineColor = UiColors.Outline,
            FocusColor = UiColors.Gold,
            InvalidColor = UiColors.Red,
        });
        return i.Place(x, y, w, h);
    }

    public static UiImage Picture(UiPackage package, UiComponent box, string name, string item, float x, float y, float w, float h)
    {
        var i = box.Add(name, new UiImage { Sprite = package.GetSprite(item), Touchable = false });
        return i.Place(x, y, w, h);
    }

    public static UiLoader Loader(UiComponent box, string name, float x, float y, float w, float h)
    {
        // Starts without a picture; the caller supplies one later, as for the icon of a skill
        // item.
        var l = box.Add(name, new UiLoader { Touchable = false });
        return l.Place(x, y, w, h);
    }

    private static ChoiceButton Choice(UiPackage package, UiComponent box, string name, string title, float x, float y, float w, float h,
        UiButtonMode mode, string off, string on)
    {
        var b = box.Add(name, new ChoiceButton(mode, package.GetSprite(off), package.GetSprite(on))).Place(x, y, w, h);
        // The label leaves a square of about the button's height at the left for the radio or
        // check picture. With w 140 and h 34 it starts at 32 and is 106 wide, ending 2 before the
        // right edge, with a font size of 15.3.
        b.Add("title", new UiText
        {
            FontSize = MathF.Min(17f, h * 0.45f),
            Color = UiColors.Text,
            Bold = true,
            AutoSize = false,
            VerticalAlign = UiVerticalAlign.Middle,
            Touchable = false,
        }).Place(h - 2, 0, w - h, h - 2);
        // The label was created without text, so the caption comes through Title, set once the
        // child named "title" exists.
        b.Title = title;
        return b;
    }
}
