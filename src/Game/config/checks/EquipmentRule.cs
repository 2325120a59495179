using cfg.qor;

namespace cfg.checks;

/// <summary>A zombie's equipment id is 0 (none) or names a record of the equipment table.</summary>
public sealed class EquipmentRule : ITableRule
{
    public IEnumerable<TableProblem> Check(Tables tables) =>
        FieldValue<ZombieEntity>.Of(qor.Zombie.FileName, tables.Zombie.DataList, "equipment_id", z => z)
            .Where(field => field.Value.EquipmentId != 0 && field.Value.EquipmentId_Ref == null)
            .Select(field => field.Problem($"{field.Value.EquipmentId} names no record of {ZombieEquipment.FileName}.json (0 is no equipment)"));
}
