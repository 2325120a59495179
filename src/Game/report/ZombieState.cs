namespace Game.Report;

/// <summary>A live zombie: its row (-1 off the lawn), kind id, health and world x.</summary>
public sealed record ZombieState(int Row, int Id, int Health, float X);
