/*
 * Pins down the string names through which the battle code reaches the UI package, since the
 * compiler cannot notice when a renamed child or transition no longer matches its lookup. Four
 * public static tables hold the expected components, children, transitions and controllers, and
 * each row runs as a separate case of the theory that names its table. Every case creates its
 * component from a new PackageFixture, and nested objects are reached through PackageFixture.Find.
 * Two plain facts cover the pictures and the error for an unknown component. A name changed in the
 * package has to change here and in the code that looks it up.
 */
using Engine.UI;
using Game.Content.Ui;

namespace Game.Tests.UiPackage;

/// <summary>The names the battle code looks up: components, children (by path, with their kind), controllers and transitions.</summary>
public class PackageContractTests
{
    /// <summary>
    /// Every name is built by EveryComponentIsMadeFreshFromThePackage. The tables below don't draw
    /// on this one, so a new component needs a row here, and further rows there for the parts that
    /// are looked up.
    /// </summary>
    public static readonly TheoryData<string> Components = new()
    {
        "PreparationBox", "CardSlotBox", "CardSlotBox1", "CardSlotBox2", "CardTextBox", "TextBox", "ProgressBarBox",
        "ProgressBarFlag", "RightButtonBox", "GameMenuBox", "GameOverBox", "VictoryBox", "PlantBaseBox", "SkillSelectBox",
        "SuperSkillText", "LevelInfoBox", "LevelUpText", "GarvoSayDialogBox", "MainMenuBox", "HandbookBox",
    };

    /// <summary>
    /// A path goes down one child per slash, and [] after a list's name stands for an entry of that
    /// list: n5[]/level/icon is the icon inside the level part of an entry of n5. The type is the
    /// least the child must be, so a derived class passes too, and UiObject accepts any child at
    /// all. The three card trays are listed separately because each is a component of its own and
    /// could lose a child the others keep.
    /// </summary>
    public static readonly TheoryData<string, string, Type> Children = new()
    {
        { "PreparationBox", "n5", typeof(UiList) },
        { "PreparationBox", "n5[]/n2", typeof(UiText) },
        { "PreparationBox", "n4", typeof(UiText) },
        { "PreparationBox", "custom", typeof(UiButton) },
        { "PreparationBox", "customText", typeof(UiComponent) },
        { "PreparationBox", "customText/health", typeof(UiTextInput) },
        { "PreparationBox", "customText/interval", typeof(UiTextInput) },
        { "PreparationBox", "customText/speed", typeof(UiTextInput) },
        { "PreparationBox", "customText/attack", typeof(UiTextInput) },
        { "PreparationBox", "customText/sun", typeof(UiTextInput) },
        { "PreparationBox", "customText/levelUp0", typeof(UiButton) },
        { "PreparationBox", "customText/levelUp3", typeof(UiButton) },
        { "PreparationBox", "wave0", typeof(UiButton) },
        { "PreparationBox", "wave2", typeof(UiButton) },
        { "PreparationBox", "popularity0", typeof(UiButton) },
        { "PreparationBox", "popularity3", typeof(UiButton) },
        { "PreparationBox", "n15", typeof(UiList) },
        { "PreparationBox", "n15[]/n7", typeof(UiText) },
        { "PreparationBox", "n15[]/icon", typeof(UiLoader) },
        { "PreparationBox", "n16", typeof(UiText) },
        { "PreparationBox", "n17", typeof(UiText) },
        { "PreparationBox", "n10", typeof(UiButton) },
        { "TextBox", "ready", typeof(UiText) },
        { "GameOverBox", "n2", typeof(UiButton) },
        { "GameOverBox", "n3", typeof(UiButton) },
        { "VictoryBox", "exit", typeof(UiButton) },
        { "VictoryBox", "title", typeof(UiButton) },
        { "VictoryBox", "content", typeof(UiText) },
        { "RightButtonBox", "n0", typeof(UiButton) },
        { "GameMenuBox", "n1", typeof(UiSlider) },
        { "GameMenuBox", "n2", typeof(UiSlider) },
        { "GameMenuBox", "n3", typeof(UiSlider) },
        { "GameMenuBox", "exit", typeof(UiButton) },
        { "GameMenuBox", "back", typeof(UiButton) },
        { "GameMenuBox", "title", typeof(UiButton) },
        { "GameMenuBox", "autoPickSun", typeof(UiButton) },
        { "GameMenuBox", "cardSlotStyleA", typeof(UiButton) },
        { "GameMenuBox", "cardSlotStyleB", typeof(UiButton) },
        { "GameMenuBox", "cardSlotStyleC", typeof(UiButton) },
        { "GameMenuBox", "n16", typeof(UiText) },
        { "CardSlotBox", "n3", typeof(UiText) },
        { "CardSlotBox", "n5", typeof(UiList) },
        { "CardSlotBox", "n6", typeof(UiButton) },
        { "CardSlotBox", "n8", typeof(UiButton) },
        { "CardSlotBox", "n5[]/n7", typeof(UiText) },
        { "CardSlotBox", "n5[]/icon", typeof(UiLoader) },
        { "CardSlotBox", "n5[]/n8", typeof(UiImage) },
        { "CardSlotBox", "n5[]/n9", typeof(UiImage) },
        { "CardSlotBox", "n5[]/levelUpButton", typeof(UiButton) },
        { "CardSlotBox", "n5[]/level/level", typeof(UiText) },
        { "CardSlotBox", "n5[]/level/icon", typeof(UiLoader) },
        { "CardSlotBox", "n5[]/level/n8", typeof(UiImage) },
        { "CardSlotBox", "n5[]/level/n9", typeof(UiImage) },
        { "CardSlotBox1", "n3", typeof(UiText) },
        { "CardSlotBox1", "n6", typeof(UiButton) },
        { "CardSlotBox1", "n8", typeof(UiButton) },
        { "CardSlotBox1", "n5[]/n9", typeof(UiImage) },
        { "CardSlotBox1", "n5[]/level/level", typeof(UiText) },
        { "CardSlotBox2", "n3", typeof(UiText) },
        { "CardSlotBox2", "n6", typeof(UiButton) },
        { "CardSlotBox2", "n8", typeof(UiButton) },
        { "CardSlotBox2", "n5[]/n7", typeof(UiText) },
        { "CardSlotBox2", "n5[]/levelUpButton", typeof(UiButton) },
        { "CardSlotBox2", "n5[]/level/n9", typeof(UiImage) },
        { "CardTextBox", "n0", typeof(UiObject) },
        { "CardTextBox", "n1", typeof(UiText) },
        { "ProgressBarBox", "n10", typeof(UiText) },
        { "ProgressBarBox", "n20", typeof(UiComponent) },
        { "ProgressBarBox", "n20/n0", typeof(UiProgressBar) },
        { "ProgressBarBox", "n20/n4", typeof(UiImage) },
        { "ProgressBarBox", "n19", typeof(UiComponent) },
        { "ProgressBarBox", "n19/n0", typeof(UiProgressBar) },
        { "PlantBaseBox", "level", typeof(UiText) },
        { "PlantBaseBox", "icon", typeof(UiLoader) },
        { "PlantBaseBox", "n8", typeof(UiImage) },
        { "PlantBaseBox", "n9", typeof(UiImage) },
        { "SkillSelectBox", "n1", typeof(UiText) },
        { "SkillSelectBox", "n0", typeof(UiList) },
        { "SkillSelectBox", "n0[]/n2", typeof(UiText) },
        { "SkillSelectBox", "n0[]/n0", typeof(UiButton) },
        { "SkillSelectBox", "n0[]/n0/name", typeof(UiText) },
        { "SkillSelectBox", "n0[]/n0/icon", typeof(UiLoader) },
        { "SkillSelectBox", "n0[]/n0/super", typeof(UiText) },
        { "SuperSkillText", "name", typeof(UiText) },
        { "LevelInfoBox", "n0", typeof(UiText) },
        { "GarvoSayDialogBox", "n1", typeof(UiText) },
        { "GarvoSayDialogBox", "n1_", typeof(UiText) },
        { "GarvoSayDialogBox", "n2", typeof(UiButton) },
        { "GarvoSayDialogBox", "n3", typeof(UiButton) },
        { "GarvoSayDialogBox", "n2/n2", typeof(UiText) },
        { "GarvoSayDialogBox", "n3/n2", typeof(UiText) },
        { "MainMenuBox", "n2", typeof(UiButton) },
        { "MainMenuBox", "n3", typeof(UiButton) },
        { "MainMenuBox", "n5", typeof(UiButton) },
        { "HandbookBox", "next", typeof(UiButton) },
        { "HandbookBox", "previous", typeof(UiButton) },
        { "HandbookBox", "title", typeof(UiButton) },
        { "HandbookBox", "icon", typeof(UiLoader) },
        { "HandbookBox", "n3", typeof(UiText) },
        { "HandbookBox", "n7", typeof(UiText) },
        { "HandbookBox", "n5", typeof(UiText) },
        { "HandbookBox", "n8", typeof(UiText) },
        { "HandbookBox", "n9", typeof(UiText) },
    };

    /// <summary>
    /// Transitions belong to one component and the same name recurs in many, so t0 of one box says
    /// nothing about t0 of another. ProgressBarBox and TextBox have three each, and every one gets
    /// its own row.
    /// </summary>
    public static readonly TheoryData<string, string> Transitions = new()
    {
        { "PreparationBox", "t0" }, { "CardSlotBox", "t0" }, { "CardSlotBox1", "t0" }, { "CardSlotBox2", "t0" },
        { "TextBox", "startReady" }, { "TextBox", "bigWave" }, { "TextBox", "lastWave" },
        { "ProgressBarBox", "t0" }, { "ProgressBarBox", "t1" }, { "ProgressBarBox", "t2" }, { "ProgressBarFlag", "t0" },
        { "SkillSelectBox", "t0" }, { "SuperSkillText", "t0" }, { "LevelUpText", "success" }, { "LevelUpText", "fail" },
    };

    // (component, path of the owner, controller, pages)
    public static readonly TheoryData<string, string, string, int> Controllers = new()
    {
        { "GarvoSayDialogBox", "", "c1", 2 },
        { "SkillSelectBox", "n0[]", "c1", 2 },
    };

    /// <summary>
    /// Creates the same component twice and expects two objects, because a shared instance would
    /// carry text, selection and position from one use into the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(Components))]
    public void EveryComponentIsMadeFreshFromThePackage(string name)
    {
        var f = new PackageFixture();
        var a = f.Create(name);
        var b = f.Create(name);
        Assert.NotSame(a, b);
        // The URL has to end in the component's name: code that searches the stage for a component
        // by its URL, as the title tests do for the narrator's bubble, depends on it.
        Assert.Equal("ui://Game/" + name, a.ResourceUrl);
    }

    /// <summary>
    /// Looks each path up on a newly created component that is never put on the stage, so a child
    /// has to be there from creation and not only after the first frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Children))]
    public void ChildrenTheBattleLooksUpExistWithTheirKind(string component, string path, Type kind)
    {
        var found = PackageFixture.Find(new PackageFixture().Create(component), path);
        // Checked before the kind, so that a missing child is reported with its component and path
        // instead of as a type mismatch on null.
        Assert.True(found != null, $"{component} has no '{path}'");
        // Accepts the listed type or anything derived from it: a UiButton passes where UiComponent
        // is asked for, but a plain UiComponent fails where UiButton is.
        Assert.IsAssignableFrom(kind, found);
    }

    [Theory]
    [MemberData(nameof(Transitions))]
    public void TransitionsExistAndTakeTime(string component, string transition)
    {
        var t = new PackageFixture().Create(component).GetTransition(transition);
        Assert.NotNull(t);
        // The lower bound catches a transition that exists but is empty and would end at once; the
        // upper one catches a length that would hold up whatever waits for its end. Both are in
        // seconds.
        Assert.InRange(t.Duration, 0.2f, 4f);
    }

    [Theory]
    [MemberData(nameof(Controllers))]
    public void ControllersHaveTheirPages(string component, string owner, string controller, int pages)
    {
        var box = new PackageFixture().Create(component);
        // An empty owner means the controller sits on the component itself, as for
        // GarvoSayDialogBox; n0[] means it sits on an entry of the list n0, which must be a
        // UiComponent for the cast to hold.
        var at = owner.Length == 0 ? box : (UiComponent)PackageFixture.Find(box, owner);
        // A missing controller turns the left side into null, which differs from any page count,
        // so the case fails as an ordinary assertion and not with a null reference.
        Assert.Equal(pages, at.GetController(controller)?.PageCount);
    }

    [Fact]
    public void PackageLoadsFromItsResourcePathWithThePaintedPictures()
    {
        var f = new PackageFixture();
        Assert.Equal(GamePackage.Name, f.Package.Name);
        // A sample from different groups of pictures, numbered ones included, rather than the full
        // set; the message names the picture that is missing.
        foreach (var item in new[] { "Button", "CardFrame", "level_0", "levelRed_10", "levelBlue_6", "strengthen5", "shovel" })
            Assert.True(f.Package.GetSprite(item) != null, $"no picture '{item}'");
        // An unknown picture gives null and no exception, unlike an unknown component in the next
        // test, so callers have to check the result.
        Assert.Null(f.Package.GetSprite("nothing"));
    }

    [Fact]
    public void AnUnknownComponentIsAnErrorNamingIt()
    {
        // The name differs from a real tray only in its last digit, so a lookup that matched
        // loosely by prefix would be caught.
        var e = Assert.Throws<KeyNotFoundException>(() => new PackageFixture().Create("CardSlotBox9"));
        // The message must carry the requested name, so that a misspelt lookup can be traced from
        // the error alone.
        Assert.Contains("CardSlotBox9", e.Message);
    }
}
