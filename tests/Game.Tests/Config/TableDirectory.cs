using System.Text.Json.Nodes;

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

    /// <summary>Sets <paramref name="key"/> of record <paramref name="record"/> of <paramref name="table"/> to <paramref name="value"/>.</summary>
    public TableDirectory WithValue(string table, int record, string key, JsonNode value) =>
        Edit(table, rows => rows[record]![key] = value);

    /// <summary>Removes the record whose "id" is <paramref name="id"/> from <paramref name="table"/>.</summary>
    public TableDirectory WithoutRecord(string table, int id) =>
        Edit(table, rows => rows.Remove(rows.Single(r => (int)r!["id"]! == id)));

    /// <summary>Writes <paramref name="bytes"/> as the whole file of <paramref name="table"/>.</summary>
    public TableDirectory WithBytes(string table, byte[] bytes)
    {
        File.WriteAllBytes(FileOf(table), bytes);
        return this;
    }

    /// <summary>Puts a folder where the file of <paramref name="table"/> should be.</summary>
    public TableDirectory WithFolder(string table)
    {
        File.Delete(FileOf(table));
        Directory.CreateDirectory(FileOf(table));
        return this;
    }

    public byte[] BytesOf(string table) => File.ReadAllBytes(FileOf(table));

    private TableDirectory Edit(string table, Action<JsonArray> edit)
    {
        var rows = JsonNode.Parse(File.ReadAllText(FileOf(table)))!.AsArray();
        edit(rows);
        File.WriteAllText(FileOf(table), rows.ToJsonString());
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
