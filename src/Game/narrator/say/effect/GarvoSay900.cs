/*
 * Runs as two nested coroutines. MoveAPlant draws a plant and flies to it, then waits for Replant,
 * which puts the matching card in the hand, clears the old cell and lets HopAndClick look for a
 * new one. The hand's free flag is on only around that search, and MoveAPlant resets it before it
 * ends the after phase.
 */
using System.Collections;
using System.Numerics;
using CardSlot;
using Engine.Routines;
using FGUI;
using Game.Content.Narrator;
using Garvo.BehaviorTree;
using Garvo.Manager;
using Grass.Manager;
using Plant.Entity;

namespace Garvo.Entity.Say.Effect;

/// <summary>
/// The narrator lifts a plant that was never levelled up and replants it elsewhere for free; when it finds no place
/// in ten tries, the player gets the plant's cost back.
/// </summary>
public sealed class GarvoSay900 : GarvoSayFunctionDefault
{
    public const float After = 30;
    public const float LiftWait = 0.1f;

    private CardEntity _cardEntity;
    private readonly float _placeTime = 0.5f;

    protected override void OnStart() => afterDuration = After;

    protected override void OnAfterSayStart() => StartCoroutine(MoveAPlant());

    private IEnumerator MoveAPlant()
    {
        var hand = GarvoHandManager.Instance;
        var plant = LowLevelPlantDraw.Draw(0);
        if (plant != null && hand != null)
        {
            var at = plant.Transform.Position;
            GarvoManager.Instance?.Move(new Vector2(at.X, at.Y), _placeTime, false, null, null);
            yield return new WaitForSeconds(_placeTime);
            // Tested again because the plant can disappear during the 0.5 s flight.
            if (plant != null) yield return Replant(hand, plant);
        }
        // Replant leaves the flag on whether it succeeds or fails, so it is reset here.
        if (hand != null) hand.free = false;
        EndAfterPhaseSoon();
    }

    private IEnumerator Replant(GarvoHandManager hand, PlantEntity plant)
    {
        _cardEntity = CardSlotManager.Instance?.cardList.FirstOrDefault(c => c.id == plant.id);
        if (_cardEntity != null) hand.SetItem(_cardEntity);
        GrassManager.Instance.RemovePlant(plant.rowIndex, plant.columnIndex);
        GarvoTree.Play(GarvoMotions.Move, true);
        yield return new WaitForSeconds(LiftWait);
        hand.free = true;
        var result = new HopResult();
        yield return GarvoSayActions.HopAndClick(_placeTime, result);
        if (result.succeeded) yield break;
        // Pays back the card's current cost, which a timed cost line may have changed, and must
        // come before Clear because it depends on the hand still holding something.
        if (!hand.IsEmpty() && _cardEntity != null) SunManager.Instance?.ChangeSun(_cardEntity.sun);
        hand.Clear();
    }
}
