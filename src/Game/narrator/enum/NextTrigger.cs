namespace Garvo.Enum;

/// <summary>How the line that follows a narrator line is scheduled.</summary>
public enum NextTrigger
{
    /// <summary>Spoken right after the line.</summary>
    Immediate = 0,

    /// <summary>Returned by the next random choice of any type.</summary>
    GlobalQueue = 1,

    /// <summary>Returned by the next random choice of its own type.</summary>
    TypeQueue = 2,
}
