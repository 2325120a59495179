/*
 * Moves a crushing bullet by a timed routine in place of steady flight. OnStart fixes its numbers
 * and starts StartMove, which tweens the jump and the fall and calls Land to switch the collider
 * on. Contacts then reach OnEffect, which hits twice and applies the kill skills. The left, right
 * and middle flags must be set before StartMove runs, because it takes the jump offset from them
 * just once.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Routines;
using Engine.Tweening;
using Plant.Entity.Plants;

namespace PlantBullet.Entity.Bullets;

/// <summary>
/// The leaping crusher: it jumps to its column, falls and lands, hitting by contact from the first landing on.
/// Its card's skills make it leap in a series, fire small bullets, explode on landing and leap again from a kill.
/// </summary>
public sealed class PlantBullet3 : PlantBulletEntity
{
    private const int CardId = 1005;
    private const int StartBulletCount = 100;

    public AudioClip sound;
    public bool left;
    public bool right;
    public bool middle;
    public GameObject squashBullet;
    public GameObject bulletPrefab;
    public GameObject boomPrefab;

    protected override void OnStart()
    {
        base.OnStart();
        speed = 0;
        pierce = -1;
        duration = 10;
        zombieDeathAnimationName = "Death_3";
        StartCoroutine("StartMove");
    }

    private Vector3 JumpOffset()
    {
        // The middle flag wins over right, and right over left; with no flag the offset is zero
        // and the fall alone moves the bullet.
        var dx = middle ? 0f : right ? 1.3f : left ? -1.3f : 0f;
        var dy = left || right || middle ? 1.5f : 0f;
        return new Vector3(dx, dy, 0);
    }

    /// <summary>
    /// Started by its name as a string, so a rename here must be made in OnStart too.
    /// </summary>
    public IEnumerator StartMove()
    {
        var card = GetCard(CardId);
        if (HasSkill(card, Plant1005.LeapVolley)) StartCoroutine("StartBullet");
        var offset = JumpOffset();
        var series = card?.GetSkill(Plant1005.LeapSeries);
        if (series == null)
        {
            Transform.MoveBy(offset, 0.5f);
            yield return new WaitForSeconds(0.8f);
            Transform.MoveBy(new Vector3(0, -2, 0), 0.5f);
            // Landing comes 0.3 s into the 0.5 s fall; the last 0.2 s wait before DestroySelf lets
            // the fall finish.
            yield return new WaitForSeconds(0.3f);
            Land(card);
        }
        else
        {
            // With a flag set, each round nets zero height (1.5 - 2 + 0.5), so later leaps stay
            // level with the first. A value1 of 0 gives no leap.
            for (var i = 0; i < series.value1; i++)
            {
                Transform.MoveBy(offset, 0.5f);
                yield return new WaitForSeconds(0.8f);
                Transform.MoveBy(new Vector3(0, -2, 0), 0.5f);
                yield return new WaitForSeconds(0.3f);
                Transform.MoveBy(new Vector3(0, 0.5f, 0), 0.1f);
                Land(card);
            }
        }
        yield return new WaitForSeconds(0.2f);
        DestroySelf();
    }

    private void Land(CardSlot.CardEntity card)
    {
        PlayOneShot(sound);
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
        if (HasSkill(card, Plant1005.BurstLanding)) Spawn(boomPrefab, 1800);
    }

    public IEnumerator StartBullet()
    {
        // Fires for at most about 100 × 0.05 = 5 s; the GameObject test ends the volley sooner
        // once the bullet has no object.
        for (var i = 0; i < StartBulletCount && GameObject != null; i++)
        {
            Spawn(bulletPrefab, 20);
            yield return new WaitForSeconds(0.05f);
        }
    }

    protected override void OnEffect(GameObject target)
    {
        var card = GetCard(CardId);
        var zombie = DoubleHit(target);
        if (IsKilled(zombie))
        {
            if (HasSkill(card, Plant1005.CoolDownOnKill)) card.ReduceCoolDown(3);
            if (HasSkill(card, Plant1005.LeapAgain)) LeapAgain();
        }
        PierceStep();
    }

    /// <summary>A new crush from this spot, with this bullet's numbers and flags.</summary>
    private void LeapAgain()
    {
        var copy = Spawn(squashBullet)?.GetComponent<PlantBullet3>();
        if (copy == null) return;
        // The copy's own StartMove reads the flags once, so they are handed over straight after
        // the spawn.
        copy.attack = attack;
        copy.left = left;
        copy.right = right;
        copy.middle = middle;
        copy.effectRowIndex = effectRowIndex;
    }
}
