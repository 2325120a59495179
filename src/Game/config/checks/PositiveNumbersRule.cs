using cfg.qor;

namespace cfg.checks;

/// <summary>Speeds and attack intervals above 0: zombies that never walk or bite without pause cannot be played.</summary>
public sealed class PositiveNumbersRule : ITableRule
{
    public IEnumerable<TableProblem> Check(Tables tables) =>
        new[]
        {
            FieldValue<float>.Of(qor.Zombie.FileName, tables.Zombie.DataList, "speed", z => z.Speed),
            FieldValue<float>.Of(qor.Zombie.FileName, tables.Zombie.DataList, "attack_interval", z => z.AttackInterval),
            FieldValue<float>.Of(GameDifficulty.FileName, tables.GameDifficulty.DataList, "speed_power", d => d.SpeedPower),
        }
        .SelectMany(field => field)
        .Where(field => !(field.Value > 0f))
        .Select(field => field.Problem($"{field.Value} must be more than 0"));
}
