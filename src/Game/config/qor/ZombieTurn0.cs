using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_zombieturn0" in file order.</summary>
public sealed class ZombieTurn0 : ListTable<ZombieTurnEntity0>
{
    public const string FileName = "qor_zombieturn0";

    public ZombieTurn0(JsonElement root) : base(root, ZombieTurnEntity0.DeserializeZombieTurnEntity0) { }
}
