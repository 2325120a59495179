namespace Game.Report;

/// <summary>A card of the tray: id, level, seconds of cooldown left, current cost and chosen skills (level to index).</summary>
public sealed record CardState(int Id, int Level, float Cooldown, int Cost, IReadOnlyDictionary<int, int> Skills);
