namespace Garvo.Enum;

/// <summary>The table a narrator line comes from; the numbers are those of the tables.</summary>
public enum SayType
{
    Normal = 0,
    Effect = 1,

    /// <summary>A question with two answers.</summary>
    Select = 2,

    /// <summary>A reply to an answer.</summary>
    Option = 3,

    /// <summary>Lines that only line behaviours ask for.</summary>
    Fixed = 4,
}
