using System.Collections;
using System.Numerics;
using CardSlot;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using FGUI;
using Garvo.Manager;

namespace Garvo.Entity.Say;

/// <summary>
/// What several lines make the narrator do on the lawn: fly to a button of the card tray, hop about clicking
/// with what it holds, and dig up a plant with the player's shovel.
/// </summary>
public static class GarvoSayActions
{
    public const string ShovelButton = "n6";
    public const string LevelUpButton = "n8";
    public const string CardList = "n5";

    /// <summary>Seconds of the flight to a tray button, and of the wait after it.</summary>
    public const float FlyTime = 0.5f;
    public const float FlyWait = 0.8f;

    /// <summary>Seconds between a click of the narrator's hand and the look at whether it was used.</summary>
    public const float ClickWait = 0.1f;

    public const int Attempts = 10;

    /// <summary>Where the narrator stands beside a tray button.</summary>
    public static readonly Vector2 ButtonOffset = new(0.5f, -0.5f);

    /// <summary>The tray's button of that name; none without a tray.</summary>
    public static UiObject TrayButton(string name) => FGUIConstant.cardSlotBoxComponent?.GetChild(name);

    /// <summary>The world point under the centre of an interface object.</summary>
    public static Vector2 WorldOf(UiObject target)
    {
        var camera = Camera.Main;
        if (camera == null) return Vector2.Zero;
        var world = camera.ScreenToWorldPoint(target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2)));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Moves the narrator beside <paramref name="target"/> and waits for it to settle.</summary>
    public static IEnumerator FlyTo(UiObject target, Vector2 offset)
    {
        GarvoManager.Instance?.Move(WorldOf(target) + offset, FlyTime, false, null, null);
        yield return new WaitForSeconds(FlyWait);
    }

    /// <summary>
    /// Up to ten hops to random points of the lawn, each followed by a click of the narrator's hand; stops at the
    /// first click that uses what the hand holds.
    /// </summary>
    public static IEnumerator HopAndClick(float placeTime, HopResult result)
    {
        var hand = GarvoHandManager.Instance;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (Garvo.Utils.GarvoUtils.Instance?.GetProperDistance(2) is { } to) GarvoManager.Instance?.Move(to, placeTime, false, null, null);
            yield return new WaitForSeconds(placeTime);
            if (hand == null) yield break;
            hand.isLeftClick = true;
            yield return new WaitForSeconds(ClickWait);
            if (hand.IsEmpty())
            {
                result.succeeded = true;
                yield break;
            }
        }
    }

    /// <summary>
    /// Flies to the shovel button, takes the shovel unless the player holds it (then the narrator says so) and
    /// hops about until it digs a plant up; after ten misses the shovel goes back. Ends the line's after phase.
    /// </summary>
    public static IEnumerator DigWithShovel(GarvoSayFunctionDefault line, float placeTime)
    {
        var tool = TrayTool.Shovel;
        var button = TrayButton(tool.Button);
        if (button != null)
        {
            yield return FlyTo(button, ButtonOffset);
            var shovel = CardSlotManager.Instance?.shovel;
            if (tool.IsHeld(CardSlotManager.Instance))
            {
                tool.SayHeld();
            }
            else if (shovel != null && GarvoHandManager.Instance is { } hand)
            {
                hand.SetItem(shovel);
                var result = new HopResult();
                yield return HopAndClick(placeTime, result);
                if (!result.succeeded) hand.Clear();
            }
        }
        line.EndAfterPhaseSoon();
    }
}

/// <summary>Whether a hop and click used what the narrator's hand held.</summary>
public sealed class HopResult
{
    public bool succeeded;
}
