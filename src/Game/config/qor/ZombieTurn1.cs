using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_zombieturn1" in file order.</summary>
public sealed class ZombieTurn1 : ListTable<ZombieTurnEntity1>
{
    public const string FileName = "qor_zombieturn1";

    public ZombieTurn1(JsonElement root) : base(root, ZombieTurnEntity1.DeserializeZombieTurnEntity1) { }
}
