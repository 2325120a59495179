/*
 * Reads the difficulty records through MapTable, keyed by Id; BattleSettingsRule looks up ids 0 to
 * 3 here, whatever their order.
 */
using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_gamedifficulty", by id.</summary>
public sealed class GameDifficulty : MapTable<GameDifficultyEntity>
{
    public const string FileName = "qor_gamedifficulty";

    public GameDifficulty(JsonElement root) : base(root, GameDifficultyEntity.DeserializeGameDifficultyEntity, r => r.Id, "id") { }

    protected override string TableName => FileName;
}
