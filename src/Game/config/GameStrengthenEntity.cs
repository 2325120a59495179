/*
 * Holds one strengthen option as immutable text read from JSON. The record carries no effect of
 * its own: GameManager applies options by comparing strengthenIndex with constants, so editing the
 * title or description here changes nothing in the battle.
 */
using System.Text.Json;

namespace cfg;

/// <summary>A strengthen option with its title and text.</summary>
public sealed class GameStrengthenEntity : ConfigRecord
{
    public const int TypeId = -1896605345;

    public GameStrengthenEntity(JsonElement record)
    {
        // A missing key or a JSON null throws, but empty text is accepted.
        Id = RecordReader.ReadInt(record, "id");
        Name = RecordReader.ReadString(record, "name");
        Describe = RecordReader.ReadString(record, "describe");
    }

    /// <summary>Record id; the table key.</summary>
    public int Id { get; }

    /// <summary>Title.</summary>
    public string Name { get; }

    /// <summary>Description text.</summary>
    public string Describe { get; }

    public static GameStrengthenEntity DeserializeGameStrengthenEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;

    public override string ToString() =>
        new RecordText().Add("id", Id).Add("name", Name).Add("describe", Describe).ToString();
}
