namespace Garvo.Enum;

/// <summary>Whether a line is good or bad for the player.</summary>
public enum GradeType
{
    Neutral = 0,
    Good = 1,
    Bad = 2,
}
