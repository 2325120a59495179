using CardSlot;

namespace Garvo.Entity.Say.Effect;

/// <summary>
/// A line that changes the cooldown of every card on its first frame and puts each back to its own 30 s later, or
/// when its object goes first.
/// </summary>
public abstract class TimedCoolDownLine : GarvoSayFunctionDefault
{
    private CardEntity[] _cards = [];

    protected abstract float CoolDownOf(CardEntity card);

    /// <summary>Whether a cooling card becomes ready at once.</summary>
    protected virtual bool MakesReady => false;

    protected override void OnStart()
    {
        afterDuration = TimedCardCostLine.AfterSeconds;
        beforeDestroyDuration = TimedCardCostLine.EffectSeconds;
        _cards = TrayCards.All();
        foreach (var card in _cards)
        {
            card.ChangeCoolDown(CoolDownOf(card));
            if (MakesReady) card.MakeReady();
        }
        ScheduleUndo("Restore", Restore, TimedCardCostLine.EffectSeconds);
    }

    private void Restore()
    {
        foreach (var card in _cards) card.ChangeCoolDown(card.defaultCoolDown);
    }
}
