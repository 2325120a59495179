/*
 * Asks SkillManager, LevelManager and UiPackages for picture addresses and looks each one up,
 * failing when no sprite comes back or when too little of it is opaque. Two tests also go the
 * other way and compare the painted art with what the tables and levels can ask for, so a picture
 * without a user fails as well. The tests share one BattleScene through the class fixture, and the
 * badge test changes its cards and plants in place, so it has to put them back.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;
using Game.Content.Ui;
using Game.Tests.Battle;
using Game.Tests.Data;
using Level.Manager;
using Plant.Entity;
using Skill.Entity;
using Skill.Manager;

namespace Game.Tests.Content;

/// <summary>
/// Every picture address the tables and the battle code can build (skill icons, card pictures, level badges,
/// strengthen options) resolves to a painted picture in the battle's interface package.
/// </summary>
public sealed class PictureAddressTests : IClassFixture<PictureAddressTests.Battle>
{
    private readonly Battle _battle;

    public PictureAddressTests(Battle battle) => _battle = battle;

    /// <summary>The real battle scene, loaded once for the class.</summary>
    public sealed class Battle : IDisposable
    {
        public Battle() => Scene = new BattleScene();

        public BattleScene Scene { get; }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// Static because xUnit reads SkillRows without a test instance, so neither the fixture nor its
    /// scene can be used there.
    /// </summary>
    private static cfg.Tables ShippedTables => ShippedData.Tables;

    /// <summary>
    /// The cells are owner kind, owner id, level and index. The theory takes them as parameters in
    /// this order, and the test for surplus icons casts them by position, so a change of order must
    /// be made in all three places.
    /// </summary>
    public static TheoryData<string, int, int, int> SkillRows()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var row in ShippedTables.CardSkill.DataList) data.Add("card", row.Id, row.Level, row.Index);
        foreach (var row in ShippedTables.PlantSkill.DataList) data.Add("plant", row.Id, row.Level, row.Index);
        return data;
    }

    [Theory]
    [MemberData(nameof(SkillRows))]
    public void Every_skill_of_the_tables_has_its_icon(string kind, int id, int level, int index)
    {
        // Only level and index are filled in, so the address can depend on nothing else of the
        // skill.
        var skill = new SkillEntity { level = level, index = index };
        var url = kind == "card"
            ? SkillManager.GetSkillIconFile(_battle.Scene.Card(id), skill)
            : SkillManager.GetSkillIconFile(PlantTemplate(id), skill);

        AssertPainted(url);
    }

    [Fact]
    public void Every_card_picture_resolves()
    {
        foreach (var record in ShippedTables.Card.DataList)
        {
            var card = _battle.Scene.Card(record.Id);
            Assert.NotNull(card);
            AssertPainted(UiPackages.Url(FGUI.FGUIInitController.PackageName, card.imgName));
        }
    }

    [Fact]
    public void Every_level_badge_a_card_or_plant_can_show_resolves()
    {
        var levels = LevelManager.Instance;
        var card = _battle.Scene.Card(1003);
        var plant = PlantTemplate(1002);
        // The card and the plant template outlive this test, so their levels are kept here and
        // written back after the loop.
        var (cardLevel, plantLevel) = (card.level, plant.level);
        var badges = new HashSet<string>();
        // Null stands for no super skill, 0 and 1 for its two choices. Below SuperLevel all three
        // dress the card alike, and the set absorbs the repeated addresses.
        foreach (int? super in new int?[] { null, 0, 1 })
            for (var level = 0; level <= BadgeArt.MaxLevel; level++)
            {
                // The assignment inside the call sets the card's level and passes the same number
                // on, so level and skills cannot disagree when the badge is asked for.
                Dress(card.skillDic, card.level = level, super);
                Dress(plant.skillDic, plant.level = level, super);
                badges.Add(levels.GetLevelIconFile(card));
                badges.Add(levels.GetLevelIconFile(plant));
            }
        (card.level, plant.level) = (cardLevel, plantLevel);
        // The loop can leave a super skill in both dictionaries, which would change the badges
        // seen by later users of these objects.
        card.skillDic.Clear();
        plant.skillDic.Clear();

        foreach (var url in badges) AssertPainted(url);
        var painted = BadgeArt.All().Select(a => a.Path).Where(p => p.Contains("level", StringComparison.Ordinal));
        // Sorted equality works in both directions: it fails for a badge without a painting and
        // for a painted level picture that no combination shows.
        Assert.Equal(painted.Order(), badges.Order());
    }

    [Fact]
    public void Every_strengthen_option_the_preparation_box_lists_resolves()
    {
        var list = FGUI.FGUIConstant.preparationBoxComponent.GetChild<UiList>("n15");
        var urls = Enumerable.Range(0, list.NumChildren).Select(i => ((UiComponent)list.GetChildAt(i)).GetChild<UiLoader>("icon").Url).ToList();

        // Without this check an empty list would pass, since the loop below would have nothing to
        // look at.
        Assert.NotEmpty(urls);
        foreach (var url in urls) AssertPainted(url);
    }

    [Fact]
    public void No_skill_icon_is_painted_for_a_skill_the_tables_lack()
    {
        var offered = SkillRows().Select(r => SkillIconArt.Item((string)r[0], (int)r[1], (int)r[2], (int)r[3])).ToHashSet();
        // The package prefix is cut off so that these names have the form SkillIconArt.Item
        // returns; otherwise Except would remove nothing.
        var painted = SkillIconArt.All().Select(a => a.Path[ArtPaths.Package.Length..]).ToHashSet();

        Assert.Empty(painted.Except(offered));
    }

    [Fact]
    public void An_address_of_a_skill_the_tables_lack_resolves_to_nothing()
    {
        // Building the address must succeed even for an unknown skill; the lookup is what answers
        // null.
        var url = SkillManager.GetSkillIconFile(_battle.Scene.Card(1003), new SkillEntity { level = 12, index = 0 });

        Assert.Null(UiPackages.GetSpriteByUrl(url));
    }

    private PlantEntity PlantTemplate(int id) =>
        Plant.PlantManager.Instance.plantDic[id].GetComponent<PlantEntity>();

    /// <summary>
    /// Replaces all skills with at most one. With superIndex 1 and a level one below SuperLevel the
    /// dictionary stays empty; from SuperLevel on it holds the skill of index 1.
    /// </summary>
    private static void Dress(Dictionary<int, SkillEntity> skills, int level, int? superIndex)
    {
        skills.Clear();
        if (superIndex is { } i && level >= SkillCoordinate.SuperLevel)
            skills[SkillCoordinate.SuperLevel] = new SkillEntity { level = SkillCoordinate.SuperLevel, index = i };
    }

    private static void AssertPainted(string url)
    {
        var sprite = UiPackages.GetSpriteByUrl(url);
        Assert.True(sprite != null, $"{url} resolves to nothing");
        // Catches a picture that resolves but is nearly blank: of 10,000 pixels, more than 3,000
        // must have an alpha above 128.
        Assert.True(SpriteCoverage.Of(sprite) > 0.3, $"{url} is almost empty");
    }
}
