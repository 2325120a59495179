/*
 * Holds one row of the difficulty table, read once from JSON and immutable afterwards. A battle
 * does not use the row directly: GameManager copies it into the FGUI.Entity class of the same
 * simple name, which is mutable so that a custom difficulty can overwrite it. A field added here
 * therefore reaches the battle only if CreateEntity copies it too.
 */
using System.Text.Json;

namespace cfg;

/// <summary>A difficulty level.</summary>
public sealed class GameDifficultyEntity : ConfigRecord
{
    public const int TypeId = -92377168;

    public GameDifficultyEntity(JsonElement record)
    {
        // Each key is required and type-checked by RecordReader, so one missing or mistyped field
        // throws and no partly filled record is created.
        Id = RecordReader.ReadInt(record, "id");
        Name = RecordReader.ReadString(record, "name");
        HealthPower = RecordReader.ReadFloat(record, "health_power");
        AttackPower = RecordReader.ReadFloat(record, "attack_power");
        SpeedPower = RecordReader.ReadFloat(record, "speed_power");
        IntervalPower = RecordReader.ReadFloat(record, "interval_power");
        // Read as a plain integer, with no check that the value is a known rule.
        LevelUpMode = RecordReader.ReadInt(record, "level_up_mode");
        InitSun = RecordReader.ReadInt(record, "init_sun");
    }

    /// <summary>Record id; the table key.</summary>
    public int Id { get; }

    /// <summary>Display name.</summary>
    public string Name { get; }

    /// <summary>Zombie health factor.</summary>
    public float HealthPower { get; }

    /// <summary>Attack factor shown to the player.</summary>
    public float AttackPower { get; }

    /// <summary>Zombie speed factor.</summary>
    public float SpeedPower { get; }

    /// <summary>Factor on wave waiting times and spawn intervals.</summary>
    public float IntervalPower { get; }

    /// <summary>Level-up failure rule.</summary>
    public int LevelUpMode { get; }

    /// <summary>Starting sun.</summary>
    public int InitSun { get; }

    public static GameDifficultyEntity DeserializeGameDifficultyEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;

    public override string ToString() =>
        new RecordText().Add("id", Id).Add("name", Name).Add("healthPower", HealthPower)
            .Add("attackPower", AttackPower).Add("speedPower", SpeedPower).Add("intervalPower", IntervalPower)
            .Add("levelUpMode", LevelUpMode).Add("initSun", InitSun).ToString();
}
