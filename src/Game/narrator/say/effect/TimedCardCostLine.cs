using CardSlot;

namespace Garvo.Entity.Say.Effect;

/// <summary>
/// A line that changes one card's cost (and for some its cooldown, making it ready) on its first frame and puts
/// them back 30 s later, or when its object goes first.
/// </summary>
public abstract class TimedCardCostLine : GarvoSayFunctionDefault
{
    public const float AfterSeconds = 3f;
    public const float EffectSeconds = 30f;

    /// <summary>Cooldown of the lines that also make their card quicker.</summary>
    public const float QuickCoolDown = 8f;

    protected CardEntity _cardEntity;

    /// <summary>The card the line changes; none leaves the game as it is.</summary>
    protected abstract CardEntity PickCard();

    protected abstract int CostOf(CardEntity card);

    /// <summary>The cooldown the card gets while the line lasts; none keeps it.</summary>
    protected virtual float? CoolDown => null;

    protected virtual int RestoredCost(CardEntity card) => card.defaultSun;

    protected override void OnStart()
    {
        afterDuration = AfterSeconds;
        beforeDestroyDuration = EffectSeconds;
        _cardEntity = PickCard();
        if (_cardEntity == null) return;
        _cardEntity.ChangeSun(CostOf(_cardEntity));
        if (CoolDown is { } coolDown)
        {
            _cardEntity.ChangeCoolDown(coolDown);
            _cardEntity.MakeReady();
        }
        ScheduleUndo("RestoreSun", RestoreSun, EffectSeconds);
    }

    private void RestoreSun()
    {
        if (CoolDown != null) _cardEntity.ChangeCoolDown(_cardEntity.defaultCoolDown);
        _cardEntity.ChangeSun(RestoredCost(_cardEntity));
    }
}
