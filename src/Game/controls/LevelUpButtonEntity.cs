using CardSlot.Interfacce;

namespace CardSlot;

/// <summary>The tray's level-up button.</summary>
public sealed class LevelUpButtonEntity : Selectable
{
    public bool Selected { get; set; }
}
