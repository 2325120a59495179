/*
 * Reads the equipment records through MapTable, keyed by Id; a zombie's equipment_id points here,
 * with 0 kept for no equipment.
 */
using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_zombieequipment", by id.</summary>
public sealed class ZombieEquipment : MapTable<ZombieEquipmentEntity>
{
    public const string FileName = "qor_zombieequipment";

    public ZombieEquipment(JsonElement root) : base(root, ZombieEquipmentEntity.DeserializeZombieEquipmentEntity, r => r.Id, "id") { }

    protected override string TableName => FileName;
}
