/*
 * Reads the reply lines through MapTable, keyed by Id; QuestionOptionRule needs each answer id as
 * a record and as a group.
 */
using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_garvosayoption", by id.</summary>
public sealed class GarvoSayOption : MapTable<GarvoSayOptionEntity>
{
    public const string FileName = "qor_garvosayoption";

    public GarvoSayOption(JsonElement root) : base(root, GarvoSayOptionEntity.DeserializeGarvoSayOptionEntity, r => r.Id, "id") { }

    protected override string TableName => FileName;
}
