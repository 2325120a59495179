namespace Game.Autoplay;

/// <summary>How a battle stands for the autoplayer.</summary>
public enum BattleResult
{
    /// <summary>Still being fought.</summary>
    Running,

    /// <summary>The trophy was picked up and the victory box is open.</summary>
    Victory,

    /// <summary>A zombie crossed the home line.</summary>
    Defeat,

    /// <summary>Every wave has been let out and beaten and no boss is left to bring the trophy.</summary>
    WavesCleared,
}
