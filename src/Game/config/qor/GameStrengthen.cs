/*
 * Reads the strengthen records through MapTable, keyed by Id; file order matters too, as
 * BattleSettingsRule expects id i at position i.
 */
using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_gamestrengthen", by id.</summary>
public sealed class GameStrengthen : MapTable<GameStrengthenEntity>
{
    public const string FileName = "qor_gamestrengthen";

    public GameStrengthen(JsonElement root) : base(root, GameStrengthenEntity.DeserializeGameStrengthenEntity, r => r.Id, "id") { }

    protected override string TableName => FileName;
}
