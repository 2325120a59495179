/*
 * Reads the card records through MapTable, keyed by Id; CardPlantRule expects a plant under each
 * of these ids.
 */
using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_card", by id.</summary>
public sealed class Card : MapTable<CardEntity>
{
    public const string FileName = "qor_card";

    public Card(JsonElement root) : base(root, CardEntity.DeserializeCardEntity, r => r.Id, "id") { }

    protected override string TableName => FileName;
}
