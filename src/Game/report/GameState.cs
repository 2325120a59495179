namespace Game.Report;

/// <summary>
/// The game as seen from outside at one moment: the scene, the battle's phase and choices, sun, waves, the lawn,
/// the tray, the zombies and the narrator's spoken lines. Battle fields are null outside the battle scene.
/// </summary>
public sealed record GameState
{
    public string Scene { get; init; }

    /// <summary>"preparing", "running", "won" or "lost"; null outside the battle.</summary>
    public string Phase { get; init; }

    /// <summary>Simulated seconds since the host started.</summary>
    public double Time { get; init; }

    public int? Difficulty { get; init; }
    public int? WaveType { get; init; }
    public int? Annoyance { get; init; }
    public int? Strengthen { get; init; }
    public int? Sun { get; init; }

    /// <summary>Waves let out so far.</summary>
    public int? Wave { get; init; }

    /// <summary>Waves of the chosen wave type.</summary>
    public int? Waves { get; init; }

    public IReadOnlyList<CellState> Cells { get; init; } = Array.Empty<CellState>();
    public IReadOnlyList<CardState> Cards { get; init; } = Array.Empty<CardState>();
    public IReadOnlyList<ZombieState> Zombies { get; init; } = Array.Empty<ZombieState>();
    public IReadOnlyList<LineState> Lines { get; init; } = Array.Empty<LineState>();

    /// <summary>Level-up attempts the autoplayer clicked in a headless run; null otherwise.</summary>
    public int? LevelUps { get; init; }

    /// <summary>Null, or the message of the error that ended the run.</summary>
    public string Error { get; init; }
}
