namespace Engine.UI;

public enum UiFillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>The top <see cref="UiImage.FillAmount"/> of the height, hanging from the top edge.</summary>
    Vertical,

    /// <summary>A pie starting at twelve o'clock, clockwise.</summary>
    Radial,
}
