namespace Engine.UI;

public enum UiInputRestrict
{
    None,

    /// <summary>Digits, a decimal point and a leading minus sign.</summary>
    Number,
}
