/*
 * Collects the number columns that may be zero but not negative, flattens them into one lazy
 * sequence and yields a problem for each value that fails the test. Fields decides what is
 * covered: a column not listed there is not checked by this rule.
 */
using cfg.qor;
using cfg.qor.level;

namespace cfg.checks;

/// <summary>Costs, cooldowns, waits and durations of 0 or more.</summary>
public sealed class NonNegativeNumbersRule : ITableRule
{
    /// <summary>
    /// The comparison is negated so that NaN, which compares false with every number, is reported
    /// too; a plain test for less than 0 would let it pass. So 0 passes, while -0.5 and NaN do not.
    /// </summary>
    public IEnumerable<TableProblem> Check(Tables tables) =>
        Fields(tables)
            .SelectMany(field => field)
            .Where(field => !(field.Value >= 0f))
            .Select(field => field.Problem($"{field.Value} must not be negative"));

    private static IEnumerable<IEnumerable<FieldValue<float>>> Fields(Tables tables)
    {
        yield return FieldValue<float>.Of(Card.FileName, tables.Card.DataList, "sun", c => c.Sun);
        yield return FieldValue<float>.Of(Card.FileName, tables.Card.DataList, "cool_down", c => c.CoolDown);
        yield return FieldValue<float>.Of(PlantLevel.FileName, tables.PlantLevel.DataList, "need_sun", l => l.NeedSun);
        yield return FieldValue<float>.Of(CardLevel.FileName, tables.CardLevel.DataList, "need_sun", l => l.NeedSun);
        yield return FieldValue<float>.Of(PlantSkill.FileName, tables.PlantSkill.DataList, "cool_down", s => s.CoolDown);
        yield return FieldValue<float>.Of(CardSkill.FileName, tables.CardSkill.DataList, "cool_down", s => s.CoolDown);
        yield return FieldValue<float>.Of(GarvoSaySelect.FileName, tables.GarvoSaySelect.DataList, "limit_time", q => q.LimitTime);
        yield return FieldValue<float>.Of(GameDifficulty.FileName, tables.GameDifficulty.DataList, "interval_power", d => d.IntervalPower);
        // Adds both timing columns once per wave table, under that table's own name.
        foreach (var (table, waves) in WaveTables.Of(tables))
        {
            yield return FieldValue<float>.Of(table, waves, "wait_time", w => w.WaitTime);
            yield return FieldValue<float>.Of(table, waves, "duration", w => w.Duration);
        }
    }
}
