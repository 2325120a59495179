using System.Numerics;
using Engine.UI;
using FGUI;
using Game.Tests.Battle;

namespace Game.Tests.Interface;

/// <summary>What the player sees of the card tray: entries by card id, and pointer steps on interface objects.</summary>
public static class TrayView
{
    public static UiComponent Tray => FGUIConstant.cardSlotBoxComponent;

    /// <summary>Starts the battle and waits for the tray to finish sliding in.</summary>
    public static BattleScene Started(BattleScene battle)
    {
        battle.Start();
        battle.Headless.Wait(1f);
        return battle;
    }

    public static UiComponent Entry(BattleScene battle, int cardId)
    {
        var index = battle.Tray.cardList.FindIndex(c => c.id == cardId);
        return (UiComponent)Tray.GetChild<UiList>("n5").GetChildAt(index);
    }

    public static Vector2 CentreOnScreen(UiObject target) => target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2));

    /// <summary>Moves the pointer over the object and lets the interface see it.</summary>
    public static void Hover(BattleScene battle, UiObject target)
    {
        battle.Headless.PointerAtScreen(CentreOnScreen(target));
        battle.Headless.Step();
    }

    public static void Press(BattleScene battle, UiObject target) => battle.Headless.ClickAtScreen(CentreOnScreen(target));

    /// <summary>The dimming overlay and the cooldown fill of an entry.</summary>
    public static (bool Dimmed, float Fill) Shade(UiComponent entry) =>
        (entry.GetChild("n8").Visible, entry.GetChild<UiImage>("n9").FillAmount);
}
