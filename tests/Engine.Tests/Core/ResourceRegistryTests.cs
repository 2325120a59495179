/*
 * Checks how a resource path is turned into an asset: from a registered factory, a prefix
 * resolver, or a file under the assets root that takes the place of the built-in. Each test writes
 * its files first and then loads through a registry made by Registry(), whose text loader shows in
 * its result which built-in it was given.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class ResourceRegistryTests : IDisposable
{
    /// <summary>
    /// The fresh GUID gives each test instance its own folder, so files written by one test can't
    /// override assets in another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "res-" + Guid.NewGuid().ToString("N"));

    public ResourceRegistryTests() => Directory.CreateDirectory(Path.Combine(_dir, "Audio"));

    public void Dispose() => Directory.Delete(_dir, true);

    private ResourceRegistry Registry()
    {
        var reg = new ResourceRegistry { AssetsRoot = _dir };
        // The loader appends the built-in to the text, which proves that both reached it, and
        // throws on "broken" to play a damaged file.
        reg.AddFileLoader(".txt", typeof(string), (file, builtIn) =>
        {
            var text = File.ReadAllText(file);
            if (text == "broken") throw new InvalidDataException("bad header");
            return $"{text} (was {builtIn})";
        });
        reg.Register("Audio/Bite", () => "built-in bite");
        return reg;
    }

    [Fact]
    public void AFileWithTheResourcePathOverridesTheBuiltInAsset()
    {
        File.WriteAllText(Path.Combine(_dir, "Audio", "Bite.txt"), "modded");
        Assert.Equal("modded (was built-in bite)", Registry().Load<string>("Audio/Bite"));
    }

    [Fact]
    public void APackageAddressIsOverriddenByAFileWithoutTheColon()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "ui", "Game"));
        File.WriteAllText(Path.Combine(_dir, "ui", "Game", "level_3.txt"), "modded badge");
        var reg = Registry();
        reg.Register("ui://Game/level_3", () => "painted badge");
        Assert.Equal("modded badge (was painted badge)", reg.Load<string>("ui://Game/level_3"));
    }

    [Fact]
    public void ABrokenOverrideFileFallsBackToTheBuiltInAndNamesTheFile()
    {
        File.WriteAllText(Path.Combine(_dir, "Audio", "Bite.txt"), "broken");
        var reg = Registry();
        string warning = null;
        reg.OnWarning = w => warning = w;
        // The loader's exception does not reach the caller; it turns into a warning with the file
        // name and the message.
        Assert.Equal("built-in bite", reg.Load<string>("Audio/Bite"));
        Assert.Contains("Bite.txt", warning);
        Assert.Contains("bad header", warning);
    }

    [Theory]
    [InlineData("Audio/Garvo/Effect/300", "voice of Effect/300")]
    [InlineData("Audio/Garvo/Effect/999", null)]
    [InlineData("Audio/Other/300", null)]
    public void APrefixResolverServesExactlyThePathsItKnows(string path, string expected)
    {
        var reg = Registry();
        var known = new HashSet<string> { "Effect/300" };
        reg.RegisterPrefix("Audio/Garvo/", p =>
        {
            // "Audio/Garvo/Effect/300" leaves "Effect/300", which is known. For an unknown rest
            // the resolver returns null instead of a factory, and Contains then answers false too.
            var rest = p["Audio/Garvo/".Length..];
            return known.Contains(rest) ? () => "voice of " + rest : null;
        });
        Assert.Equal(expected, reg.Load<string>(path));
        Assert.Equal(expected != null, reg.Contains(path));
    }

    [Fact]
    public void MissingPathsAndWrongTypesGiveNull()
    {
        var reg = Registry();
        Assert.Null(reg.Load<string>("Audio/None"));
        Assert.Null(reg.Load<int[]>("Audio/Bite"));
        // The failed load as int[] must not spoil the entry for the right type.
        Assert.Equal("built-in bite", reg.Load<string>("Audio/Bite"));
    }
}
