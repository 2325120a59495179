/*
 * Reads the zombie records through MapTable, keyed by Id; wave entries and ZombieIds refer to them
 * by that id.
 */
using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_zombie", by id.</summary>
public sealed class Zombie : MapTable<ZombieEntity>
{
    public const string FileName = "qor_zombie";

    public Zombie(JsonElement root) : base(root, ZombieEntity.DeserializeZombieEntity, r => r.Id, "id") { }

    protected override string TableName => FileName;
}
