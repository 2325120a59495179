/*
 * Sets the buff manager's banPlace flag in OnStart and hands ScheduleUndo the callback that clears
 * it; without a buff manager no ban is set.
 */
using Garvo.Manager;

namespace Garvo.Entity.Say.Effect;

/// <summary>The player cannot plant for 10 s from the line's first frame.</summary>
public sealed class GarvoSay1300 : GarvoSayFunctionDefault
{
    public const float BanSeconds = 10f;

    private GarvoBuffManager _buffs;

    protected override void OnStart()
    {
        afterDuration = TimedCardCostLine.AfterSeconds;
        beforeDestroyDuration = BanSeconds;
        // Kept so the undo clears the flag on the instance that got it.
        _buffs = GarvoBuffManager.Instance;
        if (_buffs == null) return;
        _buffs.banPlace = true;
        ScheduleUndo("Restore", () => _buffs.banPlace = false, BanSeconds);
    }
}
