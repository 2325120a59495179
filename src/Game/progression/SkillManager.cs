using Audio.Manager;
using CardSlot;
using SkillRowRecord = cfg.SkillRowRecord;
using ZarloUtils = cfg.ZarloUtils;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using FGUI;
using Plant.Entity;
using Skill.Entity;

namespace Skill.Manager;

/// <summary>
/// The skills the tables offer per card or plant and level, the choice box after a level-up, the player's pick
/// and the chance test of skills.
/// </summary>
public sealed class SkillManager : SceneSingleton<SkillManager>
{
    public GameObject coolDownEndEffect;
    public GameObject useSkillEffect;
    public AudioClip coolDownEndSound;
    public AudioClip useSkillSound;
    public AudioClip selectedSkillSound;

    /// <summary>Card id → level → the skills offered there, in table order; master copies, never handed out.</summary>
    public Dictionary<int, Dictionary<int, List<SkillEntity>>> cardSkillDic = new();

    /// <summary>Plant id → level → the skills offered there, in table order; master copies, never handed out.</summary>
    public Dictionary<int, Dictionary<int, List<SkillEntity>>> plantSkillDic = new();

    public UiComponent currentSkillSelectBoxComponent;

    protected override void Awake()
    {
        base.Awake();
        foreach (var row in ZarloUtils.Tables.CardSkill.DataList) Append(cardSkillDic, row, SkillEntity.CreateSkillEntity(row));
        foreach (var row in ZarloUtils.Tables.PlantSkill.DataList) Append(plantSkillDic, row, SkillEntity.CreateSkillEntity(row));
    }

    private static void Append(Dictionary<int, Dictionary<int, List<SkillEntity>>> dic, SkillRowRecord row, SkillEntity skill)
    {
        if (!dic.TryGetValue(row.Id, out var levels)) dic[row.Id] = levels = new Dictionary<int, List<SkillEntity>>();
        if (!levels.TryGetValue(row.Level, out var list)) levels[row.Level] = list = new List<SkillEntity>();
        list.Add(skill);
    }

    /// <summary>Offers the skills of the card's level, unless it already chose one there.</summary>
    public void LevelUpHandle(CardEntity cardEntity)
    {
        if (cardEntity.skillDic.ContainsKey(cardEntity.level)) return;
        if (GetCurrentLevelSkillList(cardEntity) is { } skills) FGUIManager.Instance?.OpenSkillSelect(cardEntity, skills);
    }

    /// <summary>Offers the skills of the plant's level, unless it already chose one there.</summary>
    public void LevelUpHandle(PlantEntity plantEntity)
    {
        if (plantEntity.skillDic.ContainsKey(plantEntity.level)) return;
        if (GetCurrentLevelSkillList(plantEntity) is { } skills) FGUIManager.Instance?.OpenSkillSelect(plantEntity, skills);
    }

    public List<SkillEntity> GetCurrentLevelSkillList(CardEntity cardEntity) => SkillsAt(cardSkillDic, cardEntity.id, cardEntity.level);

    public List<SkillEntity> GetCurrentLevelSkillList(PlantEntity plantEntity) => SkillsAt(plantSkillDic, plantEntity.id, plantEntity.level);

    private static List<SkillEntity> SkillsAt(Dictionary<int, Dictionary<int, List<SkillEntity>>> dic, int id, int level) =>
        dic.TryGetValue(id, out var levels) && levels.TryGetValue(level, out var skills) ? skills : null;

    public static string GetSkillIconFile(CardEntity cardEntity, SkillEntity skillEntity) =>
        IconFile("card", cardEntity.id, skillEntity);

    public static string GetSkillIconFile(PlantEntity plantEntity, SkillEntity skillEntity) =>
        IconFile("plant", plantEntity.id, skillEntity);

    private static string IconFile(string kind, int id, SkillEntity skill) =>
        UiPackages.Url(FGUIInitController.PackageName, kind + id + "_skill" + skill.level + "_" + skill.index);

    /// <summary>True when <paramref name="value1"/> is at least a random draw from [0, 1].</summary>
    public static bool CheckProbability(float value1) => value1 >= Rng.Range(0f, 1f);

    public static bool CheckProbability(SkillEntity skillEntity) => skillEntity != null && CheckProbability(skillEntity.value1);

    public void SelectedSkill(CardEntity cardEntity, SkillEntity skillEntity)
    {
        ClearSelectSkillUI();
        if (!cardEntity.skillDic.TryAdd(skillEntity.level, skillEntity.Clone())) return;
        PlaySelected();
        cardEntity.OnSelectedSkill(skillEntity);
        FGUIManager.Instance?.UpdateLevelBase();
    }

    public void SelectedSkill(PlantEntity plantEntity, SkillEntity skillEntity)
    {
        ClearSelectSkillUI();
        if (plantEntity.skillDic.ContainsKey(skillEntity.level)) return;
        var copy = skillEntity.Clone();
        copy.plant = plantEntity;
        plantEntity.skillDic[skillEntity.level] = copy;
        PlaySelected();
        plantEntity.OnSelectedSkill(skillEntity);
        FGUIManager.Instance?.UpdateLevelBase();
    }

    private void PlaySelected() => AudioManager.Instance?.PlayOneShot(selectedSkillSound, AudioManager.UseEffectVolume, 0, 1);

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
