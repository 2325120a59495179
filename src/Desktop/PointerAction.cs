/*
 * Tells a pointer's press, its release and its movement apart.
 */
namespace Desktop;

public enum PointerAction
{
    Down,
    Up,
    Move,
}
