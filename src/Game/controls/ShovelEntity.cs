/*
 * Holds only the shovel's selected flag, which HandManager.Clear resets to false.
 */
using CardSlot.Interfacce;

namespace CardSlot;

/// <summary>The tray's shovel.</summary>
public sealed class ShovelEntity : Selectable
{
    public bool Selected { get; set; }
}
