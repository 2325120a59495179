namespace Game.Report;

/// <summary>An occupied lawn cell: its plant's id, level, health and chosen skills (level to index).</summary>
public sealed record CellState(int Row, int Column, int Plant, int Level, int Health, IReadOnlyDictionary<int, int> Skills);
