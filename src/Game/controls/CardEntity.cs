/*
 * Keeps the state of one card, filled from its config record, and moves it between ready and
 * cooling. StartCoolDown loads the wait and sets isCoolDown, and calls to ReduceCoolDown count it
 * down until the flag clears. Skills found in skillDic speed up or skip that wait and lower the
 * cost, and a level can replace the cooldown.
 */
using CardSlot.Interfacce;
using Engine.Core;
using FGUI;
using Plant.Entity.Plants;
using Skill.Entity;

namespace CardSlot;

/// <summary>One card of the tray at run time: cost, cooldown, warm-up, level and chosen skills.</summary>
public sealed class CardEntity : Selectable
{
    public int id;
    public string name;
    public string desc;
    public int defaultSun;
    /// <summary>
    /// The cost in force, which ChangeSun alters alone; defaultSun keeps the lasting cost.
    /// </summary>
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
        // A card with no cooldown stays ready.
        if (coolDown <= 0) return;
        currentCoolDown = coolDown;
        isCoolDown = true;
        var skip = id switch
        {
            1003 => GetSkill(Plant1003.FreeCoolDownChance),
            1004 => GetSkill(Plant1004.FreeCoolDownChance),
            1008 => GetSkill(Plant1008.FreeCoolDownChance),
            _ => null,
        };
        // Takes 9999 seconds off the wait just started, which ends it at once. The flag must be
        // set before this, as ReduceCoolDown ignores a card that is not cooling.
        if (Skill.Manager.SkillManager.CheckProbability(skip)) ReduceCoolDown(9999);
    }

    /// <summary>Advances the cooldown by <paramref name="time"/> seconds, sped up by the card's cooldown skills.</summary>
    public void ReduceCoolDown(float time)
    {
        if (!isCoolDown) return;
        switch (id)
        {
            case 1003:
                time *= SpeedFactor(Plant1003.QuickerCoolDown);
                break;
            case 1004:
                time *= SpeedFactor(Plant1004.QuickerCoolDown);
                break;
            case 1005:
                // The two skills multiply: with factors 1.5 and 2, one second counts as three.
                time *= SpeedFactor(Plant1005.QuickerCoolDown) * SpeedFactor(Plant1005.QuickestCoolDown);
                break;
            case 1008:
                time *= SpeedFactor(Plant1008.QuickerCoolDown);
                break;
        }
        currentCoolDown -= time;
        if (currentCoolDown > 0) return;
        currentCoolDown = 0;
        isCoolDown = false;
    }

    /// <summary>Sets the cooldown; a card still waiting longer than that waits only that long.</summary>
    public void ChangeCoolDown(float value)
    {
        coolDown = value;
        // With 8 seconds left and a new value of 5, 5 remain; with 3 left nothing changes. The
        // flag stays set even at 0, until the next ReduceCoolDown.
        if (currentCoolDown > coolDown) currentCoolDown = Math.Max(0, coolDown);
    }

    /// <summary>Ends the running cooldown: the card can be taken now.</summary>
    public void MakeReady()
    {
        currentCoolDown = 0;
        isCoolDown = false;
    }

    /// <summary>
    /// A skill not chosen gives 1, which leaves the time as it is.
    /// </summary>
    private float SpeedFactor(SkillCoordinate at) => GetSkill(at)?.value1 ?? 1f;

    /// <summary>A temporary cost change.</summary>
    public void ChangeSun(int value)
    {
        sun = value;
        FGUIManager.Instance?.UpdateCardSlotSun();
    }

    public void OnLevelUp()
    {
        if (cardLevelEntity == null) return;
        // For these four cards the level's Value1 replaces both cooldown values; other cards keep
        // theirs.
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
                1003 => new[] { Plant1003.CostCut, Plant1003.CheaperStill },
                1004 => new[] { Plant1004.CostCut, Plant1004.CheaperStill },
                1005 => new[] { Plant1005.CostCut },
                1008 => new[] { Plant1008.CostCut, Plant1008.CheaperStill },
                _ => Array.Empty<SkillCoordinate>(),
            };
            // Counts from defaultSun, so cuts add up and a temporary cost is overwritten: default
            // 100, sun 50 and a cut of 25 make both 75. The cast drops any fraction.
            foreach (var at in costSkills)
                if (SkillEntity.IsSkill(skillEntity, at)) defaultSun = sun = defaultSun - (int)skillEntity.value1;
        }
        FGUIManager.Instance?.UpdateCardSlotSun();
    }

    public bool HasSkill(SkillCoordinate at) => at.In(skillDic) != null;

    /// <summary>
    /// Matches by the skill's coordinate, not by instance; null gives false.
    /// </summary>
    public bool HasSkill(SkillEntity skillEntity) => skillEntity != null && HasSkill(SkillCoordinate.Of(skillEntity));

    public SkillEntity GetSkill(SkillCoordinate at) => at.In(skillDic);
}
