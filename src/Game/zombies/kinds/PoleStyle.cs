namespace Zombie.Entity.Zombies;

/// <summary>
/// How a pole runner jumps and what it is left with: the distance of the leap to the left, whether the pole stays in
/// hand for the next plant, and the factor on its table speed once the pole is gone.
/// </summary>
public readonly record struct PoleStyle(float JumpDistance, bool KeepsPole, float SpeedFactorWithoutPole)
{
    private static readonly Dictionary<Type, PoleStyle> Styles = new()
    {
        [typeof(Zombie2009)] = new(2f, KeepsPole: false, 0.5f),
        [typeof(Zombie2019)] = new(2f, KeepsPole: true, 1f),
        [typeof(Zombie2029)] = new(6f, KeepsPole: false, 0.5f),
        [typeof(Zombie2039)] = new(2f, KeepsPole: false, 2f),
    };

    public static PoleStyle Of(Type kind) =>
        Styles.TryGetValue(kind, out var style) ? style : throw new ArgumentException($"{kind.Name} is not a pole runner", nameof(kind));
}
