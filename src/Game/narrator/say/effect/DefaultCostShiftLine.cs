using CardSlot;

namespace Garvo.Entity.Say.Effect;

/// <summary>
/// A line that moves the own cost of one card drawn from the tray by a tenth of it (cut towards zero), or by 10
/// when the cost is not above zero, for the rest of the battle.
/// </summary>
public abstract class DefaultCostShiftLine : GarvoSayFunctionDefault
{
    public const int ShiftOfFreeCard = 10;

    /// <summary>+1 raises the cost, -1 lowers it.</summary>
    protected abstract int Direction { get; }

    protected override void OnStart()
    {
        afterDuration = TimedCardCostLine.AfterSeconds;
        if (TrayCards.Any() is not { } card) return;
        var shift = card.defaultSun <= 0 ? ShiftOfFreeCard : (int)(card.defaultSun * 0.1f);
        card.defaultSun += Direction * shift;
        card.ChangeSun(card.defaultSun);
    }
}
