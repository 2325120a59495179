using System.Text.Json;

namespace cfg;

/// <summary>A zombie kind.</summary>
public sealed class ZombieEntity : ConfigRecord
{
    public const int TypeId = -11999799;

    public ZombieEntity(JsonElement record)
    {
        Id = RecordReader.ReadInt(record, "id");
        Name = RecordReader.ReadString(record, "name");
        Health = RecordReader.ReadInt(record, "health");
        Attack = RecordReader.ReadFloat(record, "attack");
        AttackInterval = RecordReader.ReadFloat(record, "attack_interval");
        Speed = RecordReader.ReadFloat(record, "speed");
        EquipmentId = RecordReader.ReadInt(record, "equipment_id");
    }

    /// <summary>Record id; the table key.</summary>
    public int Id { get; }

    /// <summary>Display name.</summary>
    public string Name { get; }

    /// <summary>Hit points.</summary>
    public int Health { get; }

    /// <summary>Damage of one bite.</summary>
    public float Attack { get; }

    /// <summary>Seconds between bites.</summary>
    public float AttackInterval { get; }

    /// <summary>Walking speed.</summary>
    public float Speed { get; }

    /// <summary>Id of a zombie equipment record.</summary>
    public int EquipmentId { get; }

    /// <summary>The record named by EquipmentId, or null; set by ResolveRef.</summary>
    public ZombieEquipmentEntity EquipmentId_Ref { get; private set; }

    public static ZombieEntity DeserializeZombieEntity(JsonElement record) => new(record);

    public override void ResolveRef(Tables tables)
    {
        EquipmentId_Ref = tables.ZombieEquipment.GetOrDefault(EquipmentId);
    }

    public override int GetTypeId() => TypeId;

    public override string ToString() =>
        new RecordText().Add("id", Id).Add("name", Name).Add("health", Health).Add("attack", Attack)
            .Add("attackInterval", AttackInterval).Add("speed", Speed).Add("equipmentId", EquipmentId).ToString();
}
