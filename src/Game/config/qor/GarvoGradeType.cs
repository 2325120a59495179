namespace cfg.qor;

/// <summary>Whether a narrator line is good, bad or neutral for the player.</summary>
public enum GarvoGradeType
{
    Neutral = 0,
    Good = 1,
    Bad = 2,
}
