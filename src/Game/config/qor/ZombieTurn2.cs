using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_zombieturn2" in file order.</summary>
public sealed class ZombieTurn2 : ListTable<ZombieTurnEntity2>
{
    public const string FileName = "qor_zombieturn2";

    public ZombieTurn2(JsonElement root) : base(root, ZombieTurnEntity2.DeserializeZombieTurnEntity2) { }
}
