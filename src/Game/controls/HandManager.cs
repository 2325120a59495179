/*
 * Carries an item from the tray to the lawn and turns the click that ends the carry into one
 * action. SetItem fills handItemEntity, Update keeps the object at the pointer, and
 * WindowsLeftClick acts on the target marked in TempPlantManager, not on the pointer's position.
 * Touch clicks reach the same method through AndroidLeftClick, if need be after a short wait. The
 * action runs first and Clear after it, since Clear wipes the previews the action reads;
 * handDisabled then holds off lawn clicks for handInterval seconds.
 */
using System.Collections;
using System.Numerics;
using Audio.Manager;
using CardSlot;
using CardSlot.Interfacce;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using FGUI;
using Garvo.Manager;
using Grass.Manager;
using Hand.Entity;
using Hand.Enum;
using Plant;
using Plant.Entity;

namespace Hand;

/// <summary>
/// The player's hand: the card, shovel or level-up button taken from the tray follows the pointer, and a click
/// plants, digs up or puts the item down (at once on the desktop; on touch after the item has reached the finger).
/// </summary>
public sealed class HandManager : SceneSingleton<HandManager>
{
    public const int HeldLayer = 9;
    private const float TouchSettleTime = 0.08f;

    public HandItemEntity handItemEntity = new();
    /// <summary>
    /// Set once a click has used the hand; FreeHandClick then counts neither press nor release
    /// until UpdateHandInterval lifts it.
    /// </summary>
    public bool handDisabled;
    public float handInterval = 0.1f;
    public float currentHandInterval;
    public float pickUpTime;
    public AudioClip placePlantSound;
    public AudioClip placeShovelSound;
    public AudioClip takePlantSound;
    public AudioClip takeShovelSound;
    public AudioClip takeLevelUpButtonSound;
    public AudioClip putDownSound;

    protected override void Update()
    {
        // The item moves before the click is handled, and the interval runs last, so the frame of
        // the click already counts towards it.
        ItemMoveToMouse();
        if (Pointer.GetButtonDown(0)) LeftClick();
        UpdateHandInterval();
    }

    /// <summary>
    /// Goes by the type alone, so a type other than None counts as held even while item is null.
    /// </summary>
    public bool IsEmpty() => handItemEntity == null || handItemEntity.type == HandItemType.None;

    public void ItemMoveToMouse()
    {
        if (handItemEntity.item == null) return;
        pickUpTime += Time.DeltaTime;
        handItemEntity.item.Transform.Position = PointerWorld();
    }

    public void UpdateHandInterval()
    {
        if (!handDisabled) return;
        currentHandInterval += Time.DeltaTime;
        // With frames of 0.04 s the sum goes 0.04, 0.08, 0.12; the third passes 0.1 and frees the
        // hand.
        if (handInterval > currentHandInterval) return;
        currentHandInterval = 0;
        handDisabled = false;
    }

    private static Vector3 PointerWorld()
    {
        var camera = Camera.Main;
        if (camera == null) return Vector3.Zero;
        var w = camera.ScreenToWorldPoint(Pointer.Position);
        return new Vector3(w.X, w.Y, 0);
    }

    /// <summary>
    /// The hand must be empty on entry, since the old item is overwritten, not destroyed. Null or
    /// an unknown kind reaches default and leaves the hand unchanged.
    /// </summary>
    public void SetItem(Selectable item)
    {
        var at = PointerWorld();
        var plants = PlantManager.Instance;
        switch (item)
        {
            case CardEntity card:
                handItemEntity.type = HandItemType.Plant;
                handItemEntity.item = Instantiate(plants.plantDic[card.id], at);
                Play(takePlantSound);
                break;
            case ShovelEntity:
                handItemEntity.type = HandItemType.Shovel;
                handItemEntity.item = Instantiate(plants.shovelPrefab, at);
                Play(takeShovelSound);
                break;
            case LevelUpButtonEntity:
                handItemEntity.type = HandItemType.LevelUpButton;
                handItemEntity.item = Instantiate(plants.levelUpButtonPrefab, at);
                Play(takeLevelUpButtonSound);
                FGUIManager.Instance?.ShowLevelInfo();
                break;
            default:
                return;
        }
        Lift(handItemEntity.item);
    }

    /// <summary>Draws a held item above the lawn, without its shadow, on the held items' layer.</summary>
    public static void Lift(GameObject held)
    {
        var own = held.GetComponent<SpriteRenderer>();
        // Adding 20 keeps the skin parts' order among themselves: 3 and 5 become 23 and 25. A
        // second call on the same object would add 20 again.
        if (own != null) own.SortingOrder += 20;
        var skins = held.GetComponent<PlantEntity>()?.GetSkinSpriteRendererArr();
        if (skins != null)
            foreach (var r in skins) r.SortingOrder += 20;
        var shadow = held.Transform.Find("Shadow")?.GameObject.GetComponent<SpriteRenderer>();
        if (shadow != null) shadow.Color = new Color(1, 1, 1, 0);
        held.Layer = HeldLayer;
    }

    /// <summary>Drops whatever is held, with what it shows on the lawn, and unselects every card and tool.</summary>
    public void Clear()
    {
        pickUpTime = 0;
        var temp = TempPlantManager.Instance;
        if (temp != null)
        {
            temp.ClearTempPlant();
            temp.ClearTempShovelPlant();
            temp.ClearTempLevelUpPlant();
        }
        var tray = CardSlotManager.Instance;
        if (tray != null)
        {
            foreach (var card in tray.cardList) card.Selected = false;
            tray.shovel.Selected = false;
            tray.levelUpButton.Selected = false;
        }
        handItemEntity.Drop();
        FGUIManager.Instance?.RemoveLevelInfo();
    }

    public void LeftClick()
    {
        if (IsEmpty()) return;
        // Any other platform value ignores the click.
        if (GameConstant.platform == 1) AndroidLeftClick();
        else if (GameConstant.platform == 0) WindowsLeftClick();
    }

    public void WindowsLeftClick()
    {
        var temp = TempPlantManager.Instance;
        // A missing buff manager yields null, which is not true, so nothing is banned. A banned
        // action, or one without a target, matches no case below and ends as a put-down.
        var buffs = GarvoBuffManager.Instance;
        switch (handItemEntity.type)
        {
            // The level-up plays its own outcome sound, so the hand plays none.
            case HandItemType.LevelUpButton when !temp.LevelUpIsEmpty() && buffs?.banLevelUp != true:
                Level.Manager.LevelManager.Instance.LevelUp(temp.tempLevelUpPlant.GetComponent<PlantEntity>());
                FGUIManager.Instance?.UpdateLevelBase();
                Clear();
                handDisabled = true;
                return;
            case HandItemType.Shovel when !temp.ShovelIsEmpty() && buffs?.banShovel != true:
                GrassManager.Instance.RemovePlant(temp.tempShovelPlant);
                Play(placeShovelSound);
                Clear();
                handDisabled = true;
                return;
            // An occupied cell blocks the preview: the item stays in the hand and no interval
            // starts. On touch the caller's Clear still puts it down.
            case HandItemType.Plant when temp.patchHasPlant:
                return;
            // Without a selected card (the narrator's hand may have unselected it) nothing pays: put down.
            case HandItemType.Plant when !temp.IsEmpty() && buffs?.banPlace != true
                && CardSlotManager.Instance.GetSelectedCard() is { } card:
                GrassManager.Instance.PlaceTempPlant(false);
                // The cost is passed negated: with 2000 sun, a card costing 100 leaves 1900.
                SunManager.Instance.ChangeSun(-card.sun);
                card.StartCoolDown();
                Play(placePlantSound);
                Clear();
                handDisabled = true;
                return;
        }
        Play(putDownSound);
        Clear();
        handDisabled = true;
    }

    public void AndroidLeftClick()
    {
        var temp = TempPlantManager.Instance;
        if (temp.IsEmpty() && temp.ShovelIsEmpty())
        {
            // Neither a plant nor a shovel target is marked yet, so the click is judged later. The
            // routine is found by this string, which must match the method's name.
            StartCoroutine("AndroidLeftMoveClickIEnumerator");
            return;
        }
        WindowsLeftClick();
        Clear();
    }

    public IEnumerator AndroidLeftMoveClickIEnumerator()
    {
        // Moving the item to the finger and then waiting gives the lawn's triggers time to mark a
        // target before the click is judged.
        if (handItemEntity.item != null) handItemEntity.item.Transform.Position = PointerWorld();
        yield return new WaitForSeconds(TouchSettleTime);
        WindowsLeftClick();
        Clear();
    }

    private static void Play(AudioClip clip) => AudioManager.Instance?.PlayOneShot(clip, AudioManager.UseEffectVolume, 0, 1);
}
