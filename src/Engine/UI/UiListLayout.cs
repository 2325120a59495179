namespace Engine.UI;

public enum UiListLayout
{
    /// <summary>One column, top to bottom.</summary>
    Vertical,

    /// <summary>One row, left to right.</summary>
    Horizontal,

    /// <summary>Rows left to right, wrapping at the list's width.</summary>
    Flow,
}
