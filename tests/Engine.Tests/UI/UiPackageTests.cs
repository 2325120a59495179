using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiPackageTests
{
    /// <summary>
    /// The 16 bytes are 2 × 2 pixels at four bytes each.
    /// </summary>
    private static Sprite Pixel(string name) => Sprite.FromTexture(new Texture(name, 2, 2, new byte[16]), 100);

    /// <summary>
    /// The builder runs for each object created, which is what gives each one its own children and
    /// transitions.
    /// </summary>
    private static UiPackage GamePackage() => new UiPackage("Game")
        .AddComponent("CardSlotBox", () =>
        {
            var box = new UiComponent();
            box.AddChild(new UiText { Name = "n3" });
            box.AddChild(new UiButton { Name = "n6" });
            box.AddTransition(new UiTransition("t0"));
            return box;
        })
        .AddSprite("card1001", Pixel("card1001"));

    [Fact]
    public void ComponentsAreMadeFreshByNameFromAPackageLoadedByResourcePath()
    {
        var f = new UiFixture();
        // The resource path serves only to load the package. Objects are then created by the
        // package's own name, "Game", not by "FGUI/Game".
        f.Headless.Host.Resources.Register("FGUI/Game", GamePackage());
        UiPackages.Add("FGUI/Game");

        var a = UiPackages.CreateObject("Game", "CardSlotBox");
        var b = UiPackages.CreateObject("Game", "CardSlotBox");

        Assert.NotSame(a, b);
        // The children are compared as well, since two new parents could still share a child.
        Assert.NotSame(a.GetChild("n6"), b.GetChild("n6"));
        Assert.IsType<UiButton>(a.GetChild("n6"));
        Assert.NotNull(a.GetTransition("t0"));
        Assert.Null(a.GetChild("n99"));
        Assert.Equal("ui://Game/CardSlotBox", a.ResourceUrl);
    }

    /// <summary>
    /// The message fragments tell the two failures apart: a loaded package without that component,
    /// and a package that is not loaded.
    /// </summary>
    [Theory]
    [InlineData("Game", "Nowhere", "no component 'Nowhere'")]
    [InlineData("Other", "CardSlotBox", "'Other' is not loaded")]
    public void UnknownPackagesAndComponentsAreErrorsThatNameThem(string package, string component, string message)
    {
        _ = new UiFixture();
        UiPackages.Add(GamePackage());
        var e = Assert.Throws<KeyNotFoundException>(() => UiPackages.CreateObject(package, component));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void AMissingPackageResourceIsAnErrorNamingThePath()
    {
        _ = new UiFixture();
        var e = Assert.Throws<KeyNotFoundException>(() => UiPackages.Add("FGUI/Missing"));
        Assert.Contains("FGUI/Missing", e.Message);
    }

    /// <summary>
    /// Covers an unknown item, an unknown package, an empty item name, a missing prefix and null.
    /// None of these may throw: the loader has no sprite and adds no textured command when drawn.
    /// </summary>
    [Theory]
    [InlineData("ui://Game/card1001", true)]
    [InlineData("ui://Game/card9999", false)]
    [InlineData("ui://Nope/card1001", false)]
    [InlineData("ui://Game/", false)]
    [InlineData("card1001", false)]
    [InlineData(null, false)]
    public void LoadersResolveSpritesByAddress(string url, bool found)
    {
        var f = new UiFixture();
        UiPackages.Add(GamePackage());
        var loader = f.Root.AddChild(new UiLoader { Url = url });
        loader.SetSize(50, 50);
        var list = new DrawList();
        f.Root.Draw(list);

        Assert.Equal(found, loader.Sprite != null);
        Assert.Equal(found ? 1 : 0, list.Commands.Count(c => c.Texture != null));
    }

    [Fact]
    public void SpritesRegisteredLaterAreFoundByLoadersAlreadyShowingTheAddress()
    {
        _ = new UiFixture();
        var package = UiPackages.Add(new UiPackage("Game"));
        var loader = new UiLoader { Url = "ui://Game/shovel" };
        // This read fails on purpose before the sprite exists. The same loader must find it
        // afterwards with its Url untouched, so a failed lookup must not be kept as final.
        Assert.Null(loader.Sprite);
        package.AddSprite("shovel", () => Pixel("shovel"));
        Assert.Equal("shovel", loader.Sprite?.Name);
    }
}
