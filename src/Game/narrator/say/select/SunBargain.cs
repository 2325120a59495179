using FGUI;
using Garvo.Enum;
using Garvo.Manager;

namespace Garvo.Entity.Say.Select;

/// <summary>What the questions' answers trade in: sun paid or given, and the effect lines they ask for.</summary>
internal static class SunBargain
{
    private const float FifthShare = 0.2f;

    /// <summary>Adds <paramref name="amount"/> sun; a negative amount takes it away, below zero if need be.</summary>
    public static void Give(int amount) => SunManager.Instance?.ChangeSun(amount);

    /// <summary>A fifth of the player's sun now, cut towards zero.</summary>
    public static int Fifth() => (int)((SunManager.Instance?.sunValue ?? 0) * FifthShare);

    /// <summary>Queues a line of the effect group, after the line being spoken.</summary>
    public static void RequestEffect(int groupId)
    {
        var manager = GarvoManager.Instance;
        manager?.TalkPush(manager.GetGarvoSay(groupId, SayType.Effect, false));
    }

    /// <summary>Takes <paramref name="price"/> sun and requests the effect, only when the player can afford it.</summary>
    public static void Buy(int price, int effectGroupId)
    {
        var sun = SunManager.Instance;
        if (sun == null || !sun.CheckSun(price)) return;
        sun.ChangeSun(-price);
        RequestEffect(effectGroupId);
    }
}
