namespace Game.Content.Art;

/// <summary>Rigs of a family of kinds, made once per kind id on first use.</summary>
public sealed class RigCache
{
    private readonly Dictionary<int, Rig> _made = new();
    private readonly Func<int, Rig> _create;

    public RigCache(Func<int, Rig> create) => _create = create;

    public Rig For(int id)
    {
        lock (_made)
        {
            if (!_made.TryGetValue(id, out var rig)) _made[id] = rig = _create(id);
            return rig;
        }
    }
}
