namespace FGUI;

/// <summary>
/// Choices the preparation dialog opens with, given from outside the game (the command line); null keeps the
/// dialog's own default. The player can still change them. Process-wide, never saved.
/// </summary>
public static class PreparationPreset
{
    /// <summary>The table difficulties the dialog offers, by id.</summary>
    public static readonly (int Min, int Max) DifficultyRange = (0, 3);

    public static readonly (int Min, int Max) WaveTypeRange = (0, 2);
    public static readonly (int Min, int Max) AnnoyanceRange = (0, 3);

    /// <summary>0 is no option; the dialog offers 1 to 5.</summary>
    public static readonly (int Min, int Max) StrengthenRange = (0, 5);

    public static int? Difficulty { get; set; }
    public static int? WaveType { get; set; }
    public static int? Annoyance { get; set; }
    public static int? Strengthen { get; set; }

    public static void Clear() => Difficulty = WaveType = Annoyance = Strengthen = null;
}
