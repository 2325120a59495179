using cfg;
using Game.Tests.Config;

namespace Game.Tests.Data;

/// <summary>The shipped tables, read once through the game's own loader; the loader's error lines are kept.</summary>
public static class ShippedData
{
    private static readonly Lazy<(Tables Tables, List<string> Errors)> Loaded = new(() =>
    {
        var errors = new List<string>();
        return (ZarloUtils.Read(ShippedTables.Directory, errors.Add), errors);
    });

    public static Tables Tables => Loaded.Value.Tables;

    public static IReadOnlyList<string> LoaderErrors => Loaded.Value.Errors;
}
