/*
 * Build registers the card sprites and the "CardEntry" component as factories in a package. The
 * other methods build controls directly: Panel makes a captioned frame, while Label and Choice
 * attach a text or a button to a given parent. Nearly all of them go through Add, which places,
 * sizes and attaches a child in one call. The child names set here are what other code uses to
 * find the parts, so renaming one breaks those lookups.
 */
using Engine.Rendering;
using Engine.UI;

namespace Game.Showcase;

/// <summary>The components of the interface gallery, built by code into the package "Gallery".</summary>
internal static class UiGalleryPackage
{
    public const string Name = "Gallery";

    public static readonly Color Ink = new(0.24f, 0.15f, 0.06f);
    private static readonly Color Paper = new(1f, 0.96f, 0.84f);
    private static readonly Color Rim = new(0.45f, 0.3f, 0.14f);

    public static readonly string[] CardNames = { "晨光花", "卷心弹", "石头墙", "辣椒雷", "冰霜菇", "双子藤", "火炬树", "回旋草" };

    /// <summary>
    /// The length of this array decides how many card sprites Build registers: eight, named
    /// card1001 to card1008.
    /// </summary>
    private static readonly Color[] CardColours =
    {
        new(1f, 0.8f, 0.2f), new(0.45f, 0.8f, 0.3f), new(0.65f, 0.5f, 0.35f), new(0.9f, 0.25f, 0.2f),
        new(0.5f, 0.8f, 1f), new(0.3f, 0.65f, 0.4f), new(1f, 0.5f, 0.15f), new(0.6f, 0.85f, 0.5f),
    };

    public static UiPackage Build()
    {
        var p = new UiPackage(Name);
        for (var i = 0; i < CardColours.Length; i++)
        {
            // The lambda may run after the loop, when the shared i would already be 8 and out of
            // range, so each pass captures its own copy.
            var index = i;
            p.AddSprite("card" + (1001 + i), () => UiGalleryArt.Badge("card" + (1001 + index), CardColours[index]));
        }
        p.AddComponent("CardEntry", CardEntry);
        return p;
    }

    /// <summary>A rounded paper panel with a bold caption "title".</summary>
    public static UiComponent Panel(float w, float h, string caption)
    {
        var panel = new UiComponent();
        panel.SetSize(w, h);
        // Added before the paper and shifted by 3 and 5, so that it shows as a shadow along the
        // right and bottom edges.
        Add(panel, new UiGraph { FillColor = new Color(0.2f, 0.13f, 0.07f, 0.35f), CornerRadius = 14 }, 3, 5, w, h);
        Add(panel, new UiGraph { FillColor = Paper, LineColor = Rim, LineSize = 3, CornerRadius = 14 }, 0, 0, w, h);
        // The negative y lets the caption strip stand out 14 above the panel's top edge.
        Add(panel, new UiGraph { FillColor = new Color(0.55f, 0.78f, 0.35f), LineColor = Rim, LineSize = 2, CornerRadius = 10 }, 12, -14, 140, 30);
        Add(panel, new UiText { Name = "title", Text = caption, FontSize = 17, Bold = true, Color = Color.White, Align = UiAlign.Center, AutoSize = false }, 12, -11, 140, 26);
        return panel;
    }

    /// <summary>A card: icon, cost "n7", dimming "n8", cooldown fill "n9" and a name.</summary>
    private static UiComponent CardEntry()
    {
        // The button is 68 by 92, and the coordinates below are relative to its top left corner.
        var e = new UiButton { Name = "entry", CornerRadius = 8, UpColor = new Color(0.98f, 0.92f, 0.7f), OverColor = new Color(1f, 0.98f, 0.82f) };
        e.SetSize(68, 92);
        Add(e, new UiLoader { Name = "icon" }, 8, 6, 52, 52);
        Add(e, new UiText { Name = "name", FontSize = 13, Color = Ink, Align = UiAlign.Center, AutoSize = false }, 0, 56, 68, 16);
        Add(e, new UiText { Name = "n7", FontSize = 14, Bold = true, Color = new Color(0.6f, 0.35f, 0f), Align = UiAlign.Center, AutoSize = false }, 0, 71, 68, 18);
        // Both overlays cover the same area, inset by 2, and come after the icon and texts so that
        // they darken them. UiGalleryDriver toggles this one and drives the fill of "n9".
        Add(e, new UiImage { Name = "n8", Color = new Color(0.1f, 0.07f, 0.03f, 0.35f) }, 2, 2, 64, 86);
        Add(e, new UiImage { Name = "n9", Color = new Color(0.1f, 0.07f, 0.03f, 0.45f), FillMethod = UiFillMethod.Vertical }, 2, 2, 64, 86);
        return e;
    }

    /// <summary>
    /// Returns the child with its own type, so callers can create, place and keep a control in one
    /// expression.
    /// </summary>
    public static T Add<T>(UiComponent parent, T child, float x, float y, float w, float h) where T : UiObject
    {
        child.SetPosition(x, y);
        child.SetSize(w, h);
        return parent.AddChild(child);
    }

    /// <summary>
    /// Width and height are passed as zero, since a label is given only a position; a null colour
    /// falls back to Ink.
    /// </summary>
    public static UiText Label(UiComponent parent, string text, float x, float y, float size = 16, Color? color = null, bool bold = false) =>
        Add(parent, new UiText { Text = text, FontSize = size, Color = color ?? Ink, Bold = bold }, x, y, 0, 0);

    public static UiButton Choice(UiComponent parent, string title, UiButtonMode mode, string group, float x, float y, float w)
    {
        var b = Add(parent, new UiButton { Title = title, Mode = mode, Group = group, ShowMark = true, TitleSize = 16, TitleBold = false }, x, y, w, 26);
        // The title doubles as the name for lookups, so titles should differ within one parent.
        b.Name = title;
        return b;
    }
}
