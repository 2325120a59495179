/*
 * Vertical placement of text within its box; UiTextInput starts with Middle.
 */
namespace Engine.UI;

public enum UiVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
