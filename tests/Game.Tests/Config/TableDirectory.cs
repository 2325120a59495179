namespace Game.Tests.Config;

/// <summary>A temporary table directory: the clean fixture tables, with some files replaced.</summary>
public sealed class TableDirectory : IDisposable
{
    public static readonly string FixtureRoot = System.IO.Path.Combine(AppContext.BaseDirectory, "Fixtures", "Tables");

    public TableDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        foreach (var file in Directory.GetFiles(System.IO.Path.Combine(FixtureRoot, "Clean")))
            File.Copy(file, System.IO.Path.Combine(Path, System.IO.Path.GetFileName(file)));
    }

    public string Path { get; }

    /// <summary>Replaces table <paramref name="table"/> ("qor_card") by the fixture file Cases/<paramref name="caseName"/>.json.</summary>
    public TableDirectory With(string table, string caseName)
    {
        File.Copy(System.IO.Path.Combine(FixtureRoot, "Cases", caseName + ".json"), FileOf(table), true);
        return this;
    }

    /// <summary>Replaces every table that has a file in the fixture folder <paramref name="folder"/>.</summary>
    public TableDirectory WithAll(string folder)
    {
        foreach (var file in Directory.GetFiles(System.IO.Path.Combine(FixtureRoot, folder)))
            File.Copy(file, System.IO.Path.Combine(Path, System.IO.Path.GetFileName(file)), true);
        return this;
    }

    public TableDirectory Without(string table)
    {
        File.Delete(FileOf(table));
        return this;
    }

    private string FileOf(string table) => System.IO.Path.Combine(Path, table + ".json");

    public void Dispose() => Directory.Delete(Path, true);
}
