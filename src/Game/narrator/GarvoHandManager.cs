using System.Numerics;
using Audio.Manager;
using CardSlot;
using CardSlot.Interfacce;
using Engine.Audio;
using Engine.Core;
using FGUI;
using FGUI.Controller;
using Grass.Manager;
using Hand;
using Hand.Entity;
using Hand.Enum;
using Plant;
using Plant.Entity;

namespace Garvo.Manager;

/// <summary>
/// The narrator's own hand: a card's plant or the shovel follows the narrator's body, and a click asked for by a
/// line plants or digs up through the narrator's own preview.
/// </summary>
public sealed class GarvoHandManager : SceneSingleton<GarvoHandManager>
{
    public HandItemEntity handItemEntity = new();
    public bool handDisabled;
    public float handInterval = 0.1f;
    public float currentHandInterval;
    public AudioClip placePlantSound;
    public AudioClip placeShovelSound;
    public AudioClip takePlantSound;
    public AudioClip takeShovelSound;
    public bool isLeftClick;

    /// <summary>Planting from this hand costs the player nothing.</summary>
    public bool free;

    protected override void Update()
    {
        if (IsEmpty()) isLeftClick = false;
        else
        {
            FollowGarvo();
            if (isLeftClick)
            {
                isLeftClick = false;
                ResolveClick();
            }
        }
        UpdateHandInterval();
    }

    public bool IsEmpty() => handItemEntity == null || handItemEntity.type == HandItemType.None;

    public void LeftClick() => isLeftClick = true;

    private static Vector3 GarvoPosition()
    {
        var p = GarvoManager.Instance?.garvoObj?.Transform.Position ?? Vector3.Zero;
        return new Vector3(p.X, p.Y, 0);
    }

    private void FollowGarvo()
    {
        if (handItemEntity.item != null) handItemEntity.item.Transform.Position = GarvoPosition();
    }

    private void ResolveClick()
    {
        var temp = GarvoTempPlantManager.Instance;
        switch (handItemEntity.type)
        {
            case HandItemType.Shovel when !temp.ShovelIsEmpty():
                GrassManager.Instance.RemovePlant(temp.tempShovelPlant);
                Play(placeShovelSound);
                Clear();
                break;
            case HandItemType.Plant when temp.patchHasPlant:
                return;
            case HandItemType.Plant when !temp.IsEmpty() && GrassManager.Instance.PlaceTempPlant(true):
                Pay();
                Clear();
                break;
        }
        handDisabled = true;
    }

    /// <summary>The player pays for the narrator's planting with the first card of the held plant's kind.</summary>
    private void Pay()
    {
        if (free) return;
        var id = handItemEntity.item.GetComponent<PlantEntity>().id;
        var card = CardSlotManager.Instance?.cardList.FirstOrDefault(c => c.id == id);
        if (card == null) return;
        SunManager.Instance.ChangeSun(-card.sun);
        card.StartCoolDown();
        Play(placePlantSound);
    }

    private void UpdateHandInterval()
    {
        if (!handDisabled) return;
        currentHandInterval += Time.DeltaTime;
        if (handInterval > currentHandInterval) return;
        currentHandInterval = 0;
        handDisabled = false;
    }

    /// <summary>Puts a card's plant or the shovel into the narrator's hand; anything else is not taken.</summary>
    public void SetItem(Selectable item)
    {
        var plants = PlantManager.Instance;
        switch (item)
        {
            case CardEntity card:
                handItemEntity.type = HandItemType.Plant;
                handItemEntity.item = Instantiate(plants.plantDic[card.id], GarvoPosition());
                handItemEntity.item.GetComponent<PlantEntity>().isGarvoHand = true;
                ShowInFrontOfGarvo(handItemEntity.item);
                Play(takePlantSound);
                break;
            case ShovelEntity:
                handItemEntity.type = HandItemType.Shovel;
                handItemEntity.item = Instantiate(plants.shovelPrefab, GarvoPosition());
                handItemEntity.item.GetComponent<ShovelController>().isGarvoHand = true;
                Play(takeShovelSound);
                break;
            default:
                return;
        }
        HandManager.Lift(handItemEntity.item);
    }

    /// <summary>A held plant is carried in front of the narrator's body, not hidden behind it.</summary>
    private static void ShowInFrontOfGarvo(GameObject plant)
    {
        var skins = plant.GetComponent<PlantEntity>()?.GetSkinSpriteRendererArr();
        if (skins == null) return;
        foreach (var r in skins) r.SortingOrder += Game.Content.Narrator.GarvoBody.SortingOrder;
    }

    /// <summary>Empties the hand with what it shows on the lawn; the player's tray loses its selections.</summary>
    public void Clear()
    {
        var temp = GarvoTempPlantManager.Instance;
        if (temp != null)
        {
            temp.ClearTempPlant();
            temp.ClearTempShovelPlant();
        }
        var tray = CardSlotManager.Instance;
        if (tray != null)
        {
            foreach (var card in tray.cardList) card.Selected = false;
            tray.shovel.Selected = false;
        }
        handItemEntity.Drop();
    }

    private static void Play(AudioClip clip) => AudioManager.Instance?.PlayOneShot(clip, AudioManager.UseEffectVolume, 0, 1);
}
