using System.Collections;
using System.Numerics;
using CardSlot;
using Engine.Core;
using Engine.UI;
using FGUI;
using Game.Content.Narrator;
using Garvo.BehaviorTree;
using Garvo.Manager;

namespace Garvo.Entity.Say.Effect;

/// <summary>
/// The narrator takes a random card of the player's tray, flies off with its plant and plants it somewhere on the
/// lawn; the player pays, but never ends below no sun.
/// </summary>
public sealed class GarvoSay400 : GarvoSayFunctionDefault
{
    public const float After = 30;

    /// <summary>Where the narrator stands beside the card it takes.</summary>
    public static readonly Vector2 CardOffset = new(2, -1);

    private CardEntity _cardEntity;
    private readonly float _placeTime = 0.2f;

    protected override void OnStart() => afterDuration = After;

    protected override void OnAfterSayStart() => StartCoroutine(PlantACard());

    private IEnumerator PlantACard()
    {
        var cards = CardSlotManager.Instance?.cardList;
        if (cards is { Count: > 0 })
        {
            var index = Rng.Range(0, cards.Count);
            _cardEntity = cards[index];
            var button = (GarvoSayActions.TrayButton(GarvoSayActions.CardList) as UiComponent)?.GetChildAt(index);
            if (button != null && GarvoHandManager.Instance is { } hand)
            {
                yield return GarvoSayActions.FlyTo(button, CardOffset);
                hand.SetItem(_cardEntity);
                GarvoTree.Play(GarvoMotions.Move, true);
                var result = new HopResult();
                yield return GarvoSayActions.HopAndClick(_placeTime, result);
                if (!result.succeeded) hand.Clear();
                GarvoTree.Play(GarvoMotions.Laugh, true);
            }
        }
        var sun = SunManager.Instance;
        if (sun != null && sun.sunValue < 0) sun.ChangeSun(-sun.sunValue);
        EndAfterPhaseSoon();
    }
}
