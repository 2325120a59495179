/*
 * Horizontal placement choices; Left is zero, so unset fields hold it.
 */
namespace Engine.UI;

public enum UiAlign
{
    Left,
    Center,
    Right,
}
