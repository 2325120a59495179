using CardSlot;
using Garvo.Manager;

namespace Garvo.Entity.Say;

/// <summary>
/// A tool of the card tray that a line can take from the player for a while: its button, whether the player holds
/// it, its ban, and the group of fixed lines the narrator says when the player holds it (0: none).
/// </summary>
public sealed class TrayTool
{
    public static readonly TrayTool Shovel = new(GarvoSayActions.ShovelButton, t => t.shovel.Selected, (b, on) => b.banShovel = on, 100);

    public static readonly TrayTool LevelUp = new(GarvoSayActions.LevelUpButton, t => t.levelUpButton.Selected, (b, on) => b.banLevelUp = on, 0);

    private readonly Func<CardSlotManager, bool> _held;
    private readonly Action<GarvoBuffManager, bool> _ban;

    private TrayTool(string button, Func<CardSlotManager, bool> held, Action<GarvoBuffManager, bool> ban, int heldLineGroup)
    {
        Button = button;
        _held = held;
        _ban = ban;
        HeldLineGroup = heldLineGroup;
    }

    public string Button { get; }

    public int HeldLineGroup { get; }

    public bool IsHeld(CardSlotManager tray) => tray != null && _held(tray);

    /// <summary>The narrator says it wanted the tool the player holds (for a tool with such lines).</summary>
    public void SayHeld()
    {
        if (HeldLineGroup <= 0 || GarvoManager.Instance is not { } manager) return;
        manager.TalkPush(manager.GetGarvoSay(HeldLineGroup, Garvo.Enum.SayType.Fixed, false));
    }

    /// <summary>Bans the tool or lifts the ban; the tray shows no banned tool's button.</summary>
    public void Ban(GarvoBuffManager buffs, bool on)
    {
        if (buffs != null) _ban(buffs, on);
        if (GarvoSayActions.TrayButton(Button) is { } button) button.Visible = !on;
    }

    /// <summary>Hides the buttons of the banned tools in a freshly built tray.</summary>
    public static void HideBanned(GarvoBuffManager buffs)
    {
        if (buffs == null) return;
        if (buffs.banShovel) Shovel.Ban(buffs, true);
        if (buffs.banLevelUp) LevelUp.Ban(buffs, true);
    }
}
