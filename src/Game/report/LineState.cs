namespace Game.Report;

/// <summary>A line the narrator spoke: its id, its say type and the player's answer (null when none was asked).</summary>
public sealed record LineState(int Id, int Type, string Answer);
