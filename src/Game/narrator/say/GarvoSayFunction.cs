using Engine.Core;
using Garvo.Entity;

namespace Garvo.Entity.Say;

/// <summary>
/// The behaviour of one spoken line, on its own copy of the narrator's line template. The manager creates it (it
/// wakes), gives it its line and activates it; it then talks, runs an after phase, hands over to the next line and
/// lingers until it destroys itself.
/// </summary>
public abstract class GarvoSayFunction : Component
{
    /// <summary>The talk phase is running.</summary>
    public bool isTalk;

    /// <summary>Seconds of talk; -1: until the voice stops, or for a question until it is answered.</summary>
    public float sayDuration = -1;
    public float sayCurrentTime;

    /// <summary>The line; set after waking and before <see cref="Activation"/>.</summary>
    public GarvoSayEntity garvoSayEntity;

    /// <summary>Set by <see cref="Activation"/>; nothing runs per frame before.</summary>
    public bool available;
    public bool isAfter;
    public float afterDuration;
    public float afterCurrentTime;
    public bool isBeforeDestroy;
    public float beforeDestroyDuration;
    public float beforeDestroyCurrentTime;

    /// <summary>The question has been answered.</summary>
    public bool selected;

    /// <summary>Whether the line may be spoken now; looks only at the game, never at the line.</summary>
    public abstract bool OnCondition();

    protected abstract void OnAwake();

    protected abstract void OnStart();

    protected abstract void OnActivation();

    protected abstract void OnUpdate();

    protected abstract void OnComplete();

    protected abstract void OnYesComplete();

    protected abstract void OnNoComplete();

    protected abstract void OnAfterSayStart();

    protected abstract void OnAfterSayEnd();

    protected abstract void OnEnd();

    public abstract void Activation();

    public abstract void SelectYes();

    public abstract void SelectNo();

    public abstract void StartDestroy();

    protected abstract void SayEnd();

    protected abstract void AfterEnd();

    protected abstract GameObject GetBulletPrefab(string name);
}
