using CardSlot.Interfacce;
using Engine.Core;
using FGUI;
using Skill.Entity;

namespace CardSlot;

/// <summary>One card of the tray at run time: cost, cooldown, warm-up, level and chosen skills.</summary>
public sealed class CardEntity : Selectable
{
    public int id;
    public string name;
    public string desc;
    public int defaultSun;
    public int sun;
    public float defaultCoolDown;
    public float coolDown;
    public float currentCoolDown;
    public bool isCoolDown;
    public bool needWarmUp;
    public string imgName;
    public int level;
    public cfg.CardLevelEntity cardLevelEntity;
    public Dictionary<int, SkillEntity> skillDic = new();

    public CardEntity(cfg.CardEntity record)
    {
        id = record.Id;
        name = record.Name;
        desc = record.Desc;
        defaultSun = sun = record.Sun;
        defaultCoolDown = coolDown = record.CoolDown;
        needWarmUp = record.NeedWarmUp;
        imgName = record.ImgName;
    }

    public bool Selected { get; set; }

    public bool IsAvailable() => !isCoolDown && SunManager.Instance.sunValue >= sun;

    public void StartCoolDown()
    {
        if (coolDown <= 0) return;
        currentCoolDown = coolDown;
        isCoolDown = true;
        var skip = id switch
        {
            1003 or 1008 => GetSkill(4, 1),
            1004 => GetSkill(2, 1),
            _ => null,
        };
        if (skip != null && skip.value1 >= Rng.Range(0f, 1f)) ReduceCoolDown(9999);
    }

    /// <summary>Advances the cooldown by <paramref name="time"/> seconds, sped up by the card's cooldown skills.</summary>
    public void ReduceCoolDown(float time)
    {
        if (!isCoolDown) return;
        switch (id)
        {
            case 1003 or 1008:
                time *= SpeedFactor(2, 1);
                break;
            case 1004:
                time *= SpeedFactor(4, 1);
                break;
            case 1005:
                time *= SpeedFactor(2, 1) * SpeedFactor(8, 1);
                break;
        }
        currentCoolDown -= time;
        if (currentCoolDown > 0) return;
        currentCoolDown = 0;
        isCoolDown = false;
    }

    private float SpeedFactor(int skillLevel, int index) => GetSkill(skillLevel, index)?.value1 ?? 1f;

    /// <summary>A temporary cost change.</summary>
    public void ChangeSun(int value)
    {
        sun = value;
        FGUIManager.Instance?.UpdateCardSlotSun();
    }

    public void OnLevelUp()
    {
        if (cardLevelEntity == null) return;
        if (id is 1003 or 1004 or 1005 or 1008) defaultCoolDown = coolDown = cardLevelEntity.Value1;
        if (currentCoolDown > coolDown) currentCoolDown = coolDown;
    }

    /// <summary>Applies a newly chosen skill's cost cut.</summary>
    public void OnSelectedSkill(SkillEntity skillEntity)
    {
        if (skillDic != null)
        {
            var costSkills = id switch
            {
                1003 or 1008 => new[] { (2, 0), (8, 0) },
                1004 => new[] { (4, 0), (8, 1) },
                1005 => new[] { (2, 0) },
                _ => Array.Empty<(int, int)>(),
            };
            foreach (var (skillLevel, index) in costSkills)
                if (SkillEntity.IsSkill(skillEntity, skillLevel, index)) defaultSun = sun = defaultSun - (int)skillEntity.value1;
        }
        FGUIManager.Instance?.UpdateCardSlotSun();
    }

    public bool HasSkill(int level, int index) => skillDic.TryGetValue(level, out var skill) && skill.index == index;

    public bool HasSkill(SkillEntity skillEntity) => skillEntity != null && HasSkill(skillEntity.level, skillEntity.index);

    public SkillEntity GetSkill(int level, int index) => HasSkill(level, index) ? skillDic[level] : null;
}
