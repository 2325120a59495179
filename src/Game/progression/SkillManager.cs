using Audio.Manager;
using CardSlot;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using FGUI;
using Plant.Entity;
using Skill.Entity;

namespace Skill.Manager;

/// <summary>Records the player's pick in a skill choice box and closes the box.</summary>
public sealed class SkillManager : SceneSingleton<SkillManager>
{
    public AudioClip selectedSkillSound;
    public UiComponent currentSkillSelectBoxComponent;

    public static string GetSkillIconFile(CardEntity cardEntity, SkillEntity skillEntity) =>
        IconFile("card", cardEntity.id, skillEntity);

    public static string GetSkillIconFile(PlantEntity plantEntity, SkillEntity skillEntity) =>
        IconFile("plant", plantEntity.id, skillEntity);

    private static string IconFile(string kind, int id, SkillEntity skill) =>
        UiPackages.Url(FGUIInitController.PackageName, kind + id + "_skill" + skill.level + "_" + skill.index);

    public void SelectedSkill(CardEntity cardEntity, SkillEntity skillEntity)
    {
        ClearSelectSkillUI();
        if (!cardEntity.skillDic.TryAdd(skillEntity.level, skillEntity.Clone())) return;
        AudioManager.Instance?.PlayOneShot(selectedSkillSound, AudioManager.UseEffectVolume, 0, 1);
        cardEntity.OnSelectedSkill(skillEntity);
        FGUIManager.Instance?.UpdateLevelBase();
    }

    public void SelectedSkill(PlantEntity plantEntity, SkillEntity skillEntity)
    {
        ClearSelectSkillUI();
        var copy = skillEntity.Clone();
        copy.plant = plantEntity;
        if (!plantEntity.skillDic.TryAdd(skillEntity.level, copy)) return;
        AudioManager.Instance?.PlayOneShot(selectedSkillSound, AudioManager.UseEffectVolume, 0, 1);
        plantEntity.OnSelectedSkill(skillEntity);
        FGUIManager.Instance?.UpdateLevelBase();
    }

    /// <summary>Plays the open box's opening backwards, then removes it; until then it still counts as open.</summary>
    public void ClearSelectSkillUI()
    {
        var box = currentSkillSelectBoxComponent;
        if (box == null) return;
        void Remove()
        {
            box.RemoveFromParent();
            if (currentSkillSelectBoxComponent == box) currentSkillSelectBoxComponent = null;
        }
        if (box.GetTransition("t0") is { } t0) t0.PlayReverse(Remove);
        else Remove();
    }
}
