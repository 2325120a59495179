/*
 * Moves a crushing bullet through a fixed number of hops by a routine. Each round of StartMove
 * tweens up and down, switches the collider on, starts Boom for the explosions and drops a sun
 * through SunHop. Boom runs beside the hops as a routine of its own, so aftershocks of one landing
 * can overlap the next hops. The direction flags must be set before StartMove begins.
 */
using System.Collections;
using System.Numerics;
using CardSlot;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Plant.Entity.Plants;
using Skill.Entity;

namespace PlantBullet.Entity.Bullets;

/// <summary>
/// The hopping crusher: it hops ten times (twenty by its card's skills), exploding and leaving a sun at each
/// landing, and hits by contact from the first landing on. Its card's skills repeat the explosions, make them
/// bigger, bounce it between the lawn's ends or send each hop to a random spot of the lawn.
/// </summary>
public sealed class PlantBullet5 : PlantBulletEntity
{
    private const int CardId = 1008;
    private const float LawnLeftX = -3.3f;
    private const float LawnRightX = 9.5f;
    private const float LawnBottomY = -4.5f;
    private const float LawnTopY = 3f;
    /// <summary>
    /// Boom works through these in order, so with both skills the second set of repeats follows the
    /// first.
    /// </summary>
    private static readonly SkillCoordinate[] Aftershocks = { Plant1008.Aftershock, Plant1008.StrongerAftershock };

    public GameObject boomBulletPrefab;
    public AudioClip upSound;
    public AudioClip downSound;
    public GameObject sunPrefab;
    public bool left;
    public bool right;
    public bool middle;

    protected override void OnStart()
    {
        base.OnStart();
        speed = 0;
        pierce = -1;
        // Twenty hops take about 20 × 0.55 + 0.2 = 11.2 s and ten take 5.7 s, both inside this
        // duration; longer waits or more hops must keep within it.
        duration = 14;
        zombieDeathAnimationName = "Death_1";
        StartCoroutine("StartMove");
    }

    private Vector3 HopOffset()
    {
        // Later tests overwrite earlier ones: middle wins over right, and right over left.
        var offset = Vector3.Zero;
        if (left) offset = new Vector3(-1.3f, 1.5f, 0);
        if (right) offset = new Vector3(1.3f, 1.5f, 0);
        if (middle) offset = new Vector3(0, 1.5f, 0);
        return offset;
    }

    public IEnumerator StartMove()
    {
        var card = GetCard(CardId);
        var offset = HopOffset();
        // The hop count is fixed here, while the other skill checks are made again on each hop.
        var hops = HasSkill(card, Plant1008.SunOrchard) || HasSkill(card, Plant1008.Rebound) ? 20 : 10;
        for (var i = 0; i < hops; i++)
        {
            var p = Transform.Position;
            if (HasSkill(card, Plant1008.Rebound))
            {
                // The new offset is kept for the following hops, so the bullet goes on until it
                // passes the other end: from 9.4 it hops to 10.7, then turns left.
                if (p.X >= LawnRightX) offset = new Vector3(-1.3f, 1.5f, 0);
                else if (p.X <= LawnLeftX) offset = new Vector3(1.3f, 1.5f, 0);
            }
            // MoveBy takes a distance, so the current position is subtracted from the random spot.
            // This comes after the rebound and replaces its offset.
            if (HasSkill(card, Plant1008.WildHops))
                offset = new Vector3(Rng.Range(LawnLeftX, LawnRightX) - p.X, Rng.Range(LawnBottomY, LawnTopY) - p.Y, 0);
            PlayOneShot(upSound);
            Transform.MoveBy(offset, 0.25f);
            yield return new WaitForSeconds(0.4f);
            Transform.MoveBy(new Vector3(0, -1.5f, 0), 0.2f);
            yield return new WaitForSeconds(0.1f);
            PlayOneShot(downSound);
            var box = GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = true;
            StartCoroutine("Boom");
            // This skill doubles the sun: 20 hops with two each make 40, against 10 without it.
            if (HasSkill(card, Plant1008.SunOrchard)) SunHop();
            SunHop();
            yield return new WaitForSeconds(0.05f);
        }
        yield return new WaitForSeconds(0.2f);
        DestroySelf();
    }

    public IEnumerator Boom()
    {
        var card = GetCard(CardId);
        // Taken once, so that aftershocks stay at this landing spot while the bullet hops on.
        var p = Transform.Position;
        Explode(card, p);
        foreach (var aftershock in Aftershocks)
        {
            if (!HasSkill(card, aftershock)) continue;
            var repeats = card.GetSkill(aftershock).value1;
            for (var i = 0; i < repeats; i++)
            {
                yield return new WaitForSeconds(0.5f);
                Explode(card, p);
            }
        }
    }

    private void Explode(CardEntity card, Vector3 p)
    {
        if (boomBulletPrefab == null) return;
        var boom = Instantiate(boomBulletPrefab, new Vector3(p.X, p.Y, 0));
        if (HasSkill(card, Plant1008.BigBurst)) boom.Transform.LocalScale = new Vector3(2);
        SetAttack(boom, attack);
    }

    /// <summary>A sun that fades in and hops up and down beside the landing spot.</summary>
    private void SunHop()
    {
        // The namespace is needed: inside this class the bare name means this method.
        if (sunPrefab != null) FGUI.SunHop.Spawn(sunPrefab, Transform.Position);
    }
}
