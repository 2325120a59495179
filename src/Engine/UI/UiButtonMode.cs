namespace Engine.UI;

public enum UiButtonMode
{
    /// <summary>Clicks only.</summary>
    Common,

    /// <summary>A click flips <see cref="UiButton.Selected"/>.</summary>
    Check,

    /// <summary>A click selects it and unselects the other radio buttons of its group.</summary>
    Radio,
}
