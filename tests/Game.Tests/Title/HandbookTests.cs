/*
 * Drives the handbook through the title screen with pointer and keys and compares what it shows
 * with the loaded tables. Open clicks the title's handbook button and waits for the box to settle,
 * so later clicks land on a box at rest. Each test has its own TitleScreen, disposed at the end,
 * and therefore starts at kind 1001. Turning pages goes through ids 1001 to 1008 and wraps at both
 * ends.
 */
using Engine.UI;
using FGUI.Controller;
using Game.Content.Ui;

namespace Game.Tests.MainMenu;

/// <summary>The handbook, paged through with the pointer as a player pages it.</summary>
public class HandbookTests
{
    private static void Open(TitleScreen title)
    {
        title.ClickOn(title.MainMenu, FGUIMainMenuInitController.HandbookButton);
        title.Settle();
    }

    private static string PageName(TitleScreen title) => title.Handbook.GetChild<UiText>(HandbookBoxBuilder.CardName).Text;

    private static string NameOf(int id) => cfg.ZarloUtils.Tables.Card.Get(id).Name;

    /// <summary>
    /// Seven steps forward from 1001 reach 1008 and the eighth returns to 1001; one step back from
    /// 1001 gives 1008.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1001)]
    [InlineData(new[] { "next" }, 1002)]
    [InlineData(new[] { "next", "next", "next", "next", "next", "next", "next" }, 1008)]
    [InlineData(new[] { "next", "next", "next", "next", "next", "next", "next", "next" }, 1001)]
    [InlineData(new[] { "previous" }, 1008)]
    [InlineData(new[] { "previous", "previous" }, 1007)]
    [InlineData(new[] { "previous", "next" }, 1001)]
    public void Turning_the_pages_wraps_round_the_eight_kinds(string[] presses, int shown)
    {
        using var title = new TitleScreen();
        Open(title);
        foreach (var press in presses) title.ClickOn(title.Handbook, press);

        Assert.Equal(shown, title.Controller.CurrentHandbookId);
        Assert.Equal(NameOf(shown), PageName(title));
        // Only the last segment of the icon's address is compared, as the table holds the bare
        // image name.
        Assert.Equal(cfg.ZarloUtils.Tables.Card.Get(shown).ImgName, title.Handbook.GetChild<UiLoader>(HandbookBoxBuilder.Icon).Url?.Split('/')[^1]);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("Escape")]
    public void Closing_and_reopening_starts_again_at_the_first_kind(string closeBy)
    {
        using var title = new TitleScreen();
        Open(title);
        // Three pages on from 1001 is 1004. Leaving the first page matters, since otherwise the
        // reopened box would show 1001 without any reset.
        for (var i = 0; i < 3; i++) title.ClickOn(title.Handbook, HandbookBoxBuilder.Next);
        Assert.Equal(NameOf(1004), PageName(title));

        if (closeBy == "button") title.ClickOn(title.Handbook, HandbookBoxBuilder.Close);
        else title.PressKey(closeBy);
        Assert.False(title.Handbook.Visible);
        // Escape also opens the settings on the title, so the press that closes the handbook must
        // not reach them as well.
        Assert.False(title.Settings.Visible, "closing the handbook opened the settings");
        Open(title);

        Assert.Equal(1001, title.Controller.CurrentHandbookId);
        Assert.Equal(NameOf(1001), PageName(title));
    }

    /// <summary>
    /// One press leads to 1002 and two lead to 1003. Their value names differ because one kind
    /// takes it from plant levels and the other from card levels.
    /// </summary>
    [Theory]
    [InlineData(1, "花费：100阳光\n冷却：7.5秒", "等级：子弹伤害", "0级：20\n1级：24\n2级：28\n", "[2级技能]\n猛火连珠：")]
    [InlineData(2, "花费：150阳光\n冷却：50秒", "等级：冷却时间(秒)", "0级：50\n1级：47\n2级：44\n", "[2级技能]\n榴莲促销：")]
    public void A_page_shows_cost_cooldown_levels_and_skills_of_its_kind(int nexts, string cost, string valueName, string firstLevels, string firstSkill)
    {
        using var title = new TitleScreen();
        Open(title);
        for (var i = 0; i < nexts; i++) title.ClickOn(title.Handbook, HandbookBoxBuilder.Next);

        // The shipped berry shooter has plant levels only, the shipped durian card levels only.
        var box = title.Handbook;
        Assert.Equal(cost, box.GetChild<UiText>(HandbookBoxBuilder.Cost).DisplayText);
        Assert.Equal(valueName, box.GetChild<UiText>(HandbookBoxBuilder.ValueName).DisplayText);
        // Levels and skills are checked by their beginning only, so further levels in the tables
        // do not disturb the test.
        Assert.StartsWith(firstLevels, box.GetChild<UiText>(HandbookBoxBuilder.Levels).Text);
        Assert.StartsWith(firstSkill, box.GetChild<UiText>(HandbookBoxBuilder.Skills).Text);
    }
}
