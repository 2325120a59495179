using CardSlot;
using Engine.Core;
using Engine.Physics;
using FGUI;
using Grass.Manager;
using Hand;
using Plant.Entity;

namespace ZombieBullet.Entity.Bullets;

/// <summary>
/// A short still strike: it hurts every placed plant it touches while it lasts, and a plant held in the hand that
/// it touches is paid for, its card cools down and the hand is emptied and locked for a while.
/// </summary>
public class ZombieBullet1 : ZombieBulletEntity
{
    /// <summary>Seconds the strike lasts; its look fades out over the same time.</summary>
    public const float StrikeDuration = 0.4f;

    private const float StrikeAttack = 1800;

    /// <summary>The hand's lock counter starts this far below zero: locked 5 s longer than after a click.</summary>
    private const float HandLockStart = -5f;

    protected override void OnStart()
    {
        speed = 0;
        pierce = -1;
        duration = StrikeDuration;
        attack = StrikeAttack;
    }

    protected override bool OnCondition(Collider2D col)
    {
        if (col != null && col.GameObject != null) HandCheck(col.GameObject);
        return base.OnCondition(col);
    }

    private static void HandCheck(GameObject touched)
    {
        var hand = HandManager.Instance;
        if (touched.Layer != HandManager.HeldLayer || hand == null || hand.IsEmpty()) return;
        var item = hand.handItemEntity.item;
        var held = item == null ? null : item.GetComponent<PlantEntity>();
        if (held == null) return;
        var card = CardSlotManager.Instance?.cardList.Find(c => c.id == held.id);
        var sun = SunManager.Instance;
        if (card != null && sun != null)
        {
            sun.sunValue -= card.sun;
            sun.UpdateSunUI();
            card.StartCoolDown();
        }
        hand.Clear();
        TempPlantManager.Instance?.ClearTempPlant();
        hand.currentHandInterval = HandLockStart;
        hand.handDisabled = true;
    }
}
