using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Tweening;
using Game.Content.Audio;
using Game.Content.Narrator;
using Garvo.BehaviorTree;
using Garvo.Manager;
using Zombie.Manager;

namespace Garvo.Entity.Say.Effect;

/// <summary>
/// The narrator flies off the right edge, comes back carrying a zombie (never a boss) and drops it on a plant that
/// was never levelled up, away from the house's two nearest columns.
/// </summary>
public sealed class GarvoSay1000 : GarvoSayFunctionDefault
{
    public const float After = 30;
    public const int FirstColumn = 2;
    public static readonly Vector2 Pickup = new(14, -1);
    public static readonly Vector2 DropAbovePlant = new(0, 0.5f);
    public const float HoistWait = 0.5f;

    /// <summary>How far above the carried zombie the narrator flies, so the zombie hangs below its feet.</summary>
    public static readonly Vector2 CarryHeight = new(0, 1.6f);

    private readonly float _placeTime = 0.5f;

    protected override void OnStart() => afterDuration = After;

    protected override void OnAfterSayStart() => StartCoroutine(BringAZombie());

    private IEnumerator BringAZombie()
    {
        var manager = GarvoManager.Instance;
        var zombies = ZombieManager.Instance;
        var plant = LowLevelPlantDraw.Draw(FirstColumn);
        if (plant == null || manager == null || zombies == null)
        {
            EndAfterPhaseSoon();
            yield break;
        }
        var drop = new Vector2(plant.Transform.Position.X, plant.Transform.Position.Y) + DropAbovePlant;
        manager.Move(Pickup + CarryHeight, _placeTime, false, null, null);
        yield return new WaitForSeconds(_placeTime);
        var zombie = zombies.CreateZombie(zombies.GetRandomZombieId(false)).Transform;
        zombie.Position = new Vector3(Pickup, 0);
        GarvoTree.Play(GarvoMotions.Surprise, true);
        GarvoSounds.Play(GarvoActionSounds.Hoist);
        yield return new WaitForSeconds(HoistWait);
        manager.Move(drop + CarryHeight, _placeTime, false, null, null);
        if (zombie != null) zombie.MoveTo(new Vector3(drop, 0), _placeTime);
        yield return new WaitForSeconds(_placeTime);
        GarvoTree.Play(GarvoMotions.Laugh, true);
        GarvoSounds.Play(GarvoActionSounds.Drop);
        EndAfterPhaseSoon();
    }
}
