/*
 * Holds one row of zombie equipment, read from its JSON object at construction and not changed
 * afterwards; ZombieEntity.ResolveRef looks such a row up by id to fill EquipmentId_Ref.
 */
using System.Text.Json;

namespace cfg;

/// <summary>A piece of zombie equipment.</summary>
public sealed class ZombieEquipmentEntity : ConfigRecord
{
    public const int TypeId = -1799253013;

    public ZombieEquipmentEntity(JsonElement record)
    {
        Id = RecordReader.ReadInt(record, "id");
        Name = RecordReader.ReadString(record, "name");
        Health = RecordReader.ReadInt(record, "health");
    }

    /// <summary>Record id; the table key.</summary>
    public int Id { get; }

    /// <summary>Name.</summary>
    public string Name { get; }

    /// <summary>Hit points of the equipment.</summary>
    public int Health { get; }

    public static ZombieEquipmentEntity DeserializeZombieEquipmentEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;

    /// <summary>
    /// Labels equal the JSON keys: id 7, name cone and health 370 print as "{
    /// id:7,name:cone,health:370,}".
    /// </summary>
    public override string ToString() =>
        new RecordText().Add("id", Id).Add("name", Name).Add("health", Health).ToString();
}
