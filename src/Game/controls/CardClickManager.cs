/*
 * Turns a press on a card, the shovel or the level-up button into a change of what the hand holds.
 * Each handler stops if the hand is disabled, and with a full hand it only empties it, so swapping
 * items takes two presses. Otherwise the item goes to HandManager and is marked as selected.
 */
using Audio.Manager;
using Engine.Audio;
using Engine.Core;
using FGUI;
using Hand;
using Skill.Manager;

namespace CardSlot;

/// <summary>Decides what a press on a card or a tray tool does.</summary>
public sealed class CardClickManager : SceneSingleton<CardClickManager>
{
    public AudioClip cardNotAvailableSound;

    public void Card(CardEntity cardEntity)
    {
        var hand = HandManager.Instance;
        if (hand.handDisabled) return;
        if (!hand.IsEmpty())
        {
            hand.Clear();
            return;
        }
        if (!cardEntity.isCoolDown && SunManager.Instance.sunValue >= cardEntity.sun)
        {
            hand.SetItem(cardEntity);
            cardEntity.Selected = true;
            return;
        }
        // The flicker is for a lack of sun alone; a cooling card gets just the sound.
        if (!cardEntity.isCoolDown) SunManager.Instance.RedFlicker();
        AudioManager.Instance?.PlayOneShot(cardNotAvailableSound, AudioManager.UseEffectVolume, 0, 1);
    }

    public void Shovel(ShovelEntity shovelEntity)
    {
        var hand = HandManager.Instance;
        if (hand.handDisabled) return;
        if (!hand.IsEmpty())
        {
            hand.Clear();
            return;
        }
        hand.SetItem(shovelEntity);
        shovelEntity.Selected = true;
    }

    public void LevelUpButton(LevelUpButtonEntity levelUpButton)
    {
        var hand = HandManager.Instance;
        // An open skill choice blocks the button too; without a SkillManager none counts as open.
        if (hand.handDisabled || SkillManager.Instance?.currentSkillSelectBoxComponent != null) return;
        if (!hand.IsEmpty())
        {
            hand.Clear();
            return;
        }
        hand.SetItem(levelUpButton);
        levelUpButton.Selected = true;
    }
}
