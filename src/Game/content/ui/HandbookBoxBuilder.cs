/*
 * Builds the plant handbook as an empty template: Build places the book, then named text fields
 * and buttons over it, and whoever opens the box fills the fields and wires the buttons by the
 * public name constants. Book paints only the scenery and must run first, because children added
 * later lie over earlier ones. Both methods derive the page edges from the same constants, so a
 * change to a margin, the gutter or a page width moves the paper and the text together.
 */
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "HandbookBox": an open book, one spread per plant. The left page holds the picture "icon" on a patch of lawn,
/// the name "n3", cost and cooldown "n7" ({sun}, {cooldown}), the level value's name "n5" ({value}) and the level
/// table "n8"; the right page the skills "n9". "previous" and "next" turn the page and "title" closes the book. The
/// title scene moves it 62 units left and 45 down.
/// </summary>
public static class HandbookBoxBuilder
{
    public const string Name = "HandbookBox";
    public const string Next = "next", Previous = "previous", Close = "title";
    public const string Icon = "icon", CardName = "n3", Cost = "n7", ValueName = "n5", Levels = "n8", Skills = "n9";

    private const float W = 1030, H = 578;
    /// <summary>
    /// PagesH is 578 - 92 = 486: the pages start 22 below the cover's top and end at 508, which
    /// leaves 70 for the row of buttons under them.
    /// </summary>
    private const float LeftPageW = 380, Gutter = 16, Margin = 22, PagesH = H - 92;
    private static readonly Color Cover = new(0.42f, 0.2f, 0.12f);
    private static readonly Color CoverLight = new(0.55f, 0.28f, 0.16f);
    private static readonly Color Grass = new(0.56f, 0.8f, 0.36f);
    private static readonly Color GrassDark = new(0.42f, 0.66f, 0.26f);

    public static UiComponent Build(UiPackage p)
    {
        var box = UiStyle.ModalBox();
        box.Opaque = true;
        // Offsets the scene's later move in advance: 62 - 62 = 0 and -45 + 45 = 0, so the centring
        // below holds once the box is in place.
        box.SetPosition(62, -45);
        float x = (UiStyle.ScreenWidth - W) / 2, y = (UiStyle.ScreenHeight - H) / 2;
        Book(box, x, y);

        float lx = x + Margin + 20, top = y + Margin + 14;
        UiStyle.Title(box, "heading", "植物图鉴", x + Margin, top, LeftPageW, 28);
        UiStyle.Graph(box, "lawnPatch", lx, top + 44, 136, 136, 14, Grass, 2f, UiColors.Outline.WithAlpha(0.7f));
        UiStyle.Graph(box, "lawnStripe", lx + 8, top + 110, 120, 62, 10, GrassDark);
        UiStyle.Loader(box, Icon, lx + 5, top + 49, 126, 126);
        var name = UiStyle.Stroked(box, CardName, "", 0, 0, 24, UiColors.Sun, 2f);
        // With automatic sizing off, the name keeps the 174 by 36 area placed next, whatever its
        // length.
        name.AutoSize = false;
        name.Place(lx + 152, top + 52, LeftPageW - 206, 36);
        UiStyle.Block(box, Cost, "花费：{sun}阳光\n冷却：{cooldown}秒", lx + 152, top + 98, LeftPageW - 192, 60, 18);

        UiStyle.Label(box, ValueName, "等级：{value}", lx, top + 190, 18);
        // The inset starts 216 below the heading and ends 8 above the page's bottom edge; the
        // table inside it is 8 shorter, so that it stays within the frame.
        UiStyle.Inset(box, "levelBack", lx - 6, top + 216, LeftPageW - 28, PagesH - 216 - 22);
        var levels = UiStyle.Block(box, Levels, "", lx + 10, top + 222, LeftPageW - 56, PagesH - 216 - 30, 16);
        levels.LineSpacing = 0;

        // The right text column starts 20 inside its page and is 1030 - 44 - 380 - 16 - 40 = 550
        // wide, which leaves 20 free at the far side too.
        float rx = x + Margin + LeftPageW + Gutter + 20, rw = W - 2 * Margin - LeftPageW - Gutter - 40;
        UiStyle.Title(box, "skillLabel", "技能", rx, top, rw, 28);
        var skills = UiStyle.Block(box, Skills, "", rx, top + 46, rw, PagesH - 46 - 20, 17);
        skills.LineSpacing = 3;

        // The row starts at 514, exactly where the lowest stacked leaf ends (508 + 6), and its 50
        // units stop 14 short of the cover's edge.
        var by = y + H - 64;
        UiStyle.Button(p, box, Previous, "上一页", x + 60, by, 150, 50, "ButtonGray");
        UiStyle.Button(p, box, Close, "合上", x + (W - 150) / 2, by, 150, 50, "ButtonRed");
        UiStyle.Button(p, box, Next, "下一页", x + W - 210, by, 150, 50, "ButtonGray");

        Motion.Pop(box.AddTransition(new UiTransition("open")), box, 0f, 0.35f);
        box.OpenTransition = "open";
        return box;
    }

    // A leather cover with gold corners, two pages on stacked leaves and a shaded spine.
    private static void Book(UiComponent box, float x, float y)
    {
        UiStyle.Graph(box, "bookShadow", x + 6, y + 10, W, H, 24, UiColors.Outline.WithAlpha(0.45f));
        UiStyle.Graph(box, "cover", x, y, W, H, 24, Cover, 3f);
        UiStyle.Graph(box, "coverInset", x + 8, y + 8, W - 16, H - 16, 18, CoverLight.WithAlpha(0.5f));
        foreach (var (cx, cy) in new[] { (x + 6, y + 6), (x + W - 30, y + 6), (x + 6, y + H - 30), (x + W - 30, y + H - 30) })
            UiStyle.Graph(box, "corner", cx, cy, 24, 24, 8, UiColors.Gold, 2f);
        float px = x + Margin, py = y + Margin, rightX = px + LeftPageW + Gutter, rightW = W - 2 * Margin - LeftPageW - Gutter;
        // Counts down so that the outermost leaf, shifted by 6, is added first and the ones
        // shifted by 4 and 2 cover it, leaving a thin edge of each visible.
        for (var leaf = 3; leaf >= 1; leaf--)
        {
            UiStyle.Graph(box, "leafLeft", px - leaf * 2, py + leaf * 2, LeftPageW, PagesH, 10, UiColors.ParchmentDark, 1f);
            UiStyle.Graph(box, "leafRight", rightX + leaf * 2, py + leaf * 2, rightW, PagesH, 10, UiColors.ParchmentDark, 1f);
        }
        UiStyle.Graph(box, "pageLeft", px, py, LeftPageW, PagesH, 10, UiColors.Parchment, 1.5f);
        UiStyle.Graph(box, "pageRight", rightX, py, rightW, PagesH, 10, UiColors.Parchment, 1.5f);
        // Reaches 10 over each page (16 + 20 = 36 wide), so it has to come after the pages to hide
        // their inner edges.
        UiStyle.Graph(box, "spine", px + LeftPageW - 10, py, Gutter + 20, PagesH, 6, UiColors.ParchmentDark.WithAlpha(0.8f));
        UiStyle.Graph(box, "spineLine", px + LeftPageW + Gutter / 2 - 1, py + 4, 2, PagesH - 8, 1, UiColors.Outline.WithAlpha(0.5f));
    }
}
