namespace CardSlot.Interfacce;

/// <summary>A card or tray tool that can be taken into the hand.</summary>
public interface Selectable
{
    bool Selected { get; set; }
}
