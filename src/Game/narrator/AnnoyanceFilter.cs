using Garvo.Enum;

namespace Garvo.Manager;

/// <summary>
/// Whether a randomly chosen line passes the player's annoyance level: the higher the level, the fewer good lines
/// and the more bad ones.
/// </summary>
public static class AnnoyanceFilter
{
    /// <summary>Exclusive upper end of the roll.</summary>
    public const int RollRange = 100;

    // Least roll that accepts, by grade and annoyance 0..3; RollRange refuses always.
    private static readonly int[] Neutral = { 0, 0, 30, 80 };
    private static readonly int[] Good = { 0, 30, 70, RollRange };
    private static readonly int[] Bad = { RollRange, 50, 0, 0 };

    /// <summary>Accepts or refuses a line of <paramref name="grade"/> with a roll 0..99.</summary>
    public static bool Accept(GradeType grade, int popularity, int roll)
    {
        var table = grade switch
        {
            GradeType.Neutral => Neutral,
            GradeType.Good => Good,
            GradeType.Bad => Bad,
            _ => null,
        };
        if (table == null || popularity < 0 || popularity >= table.Length) return true;
        return roll >= table[popularity];
    }
}
