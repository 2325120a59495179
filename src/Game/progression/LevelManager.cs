using CardEntity = CardSlot.CardEntity;
using CardLevelEntity = cfg.CardLevelEntity;
using LevelRowRecord = cfg.LevelRowRecord;
using PlantLevelEntity = cfg.PlantLevelEntity;
using ZarloUtils = cfg.ZarloUtils;
using Engine.Core;
using Engine.UI;
using FGUI;
using PlantEntity = Plant.Entity.PlantEntity;
using SkillCoordinate = Skill.Entity.SkillCoordinate;

namespace Level.Manager;

/// <summary>The level rules the interface shows: level rows, chances, prices, level icons and information boxes.</summary>
public sealed class LevelManager : SceneSingleton<LevelManager>
{
    public int maxLevel = 10;
    public string maxLevelText = "[color=#FF0000]max[/color]";
    public Dictionary<int, List<CardLevelEntity>> cardLevelDic = new();
    public Dictionary<int, List<PlantLevelEntity>> plantLevelDic = new();

    protected override void Awake()
    {
        base.Awake();
        foreach (var row in ZarloUtils.Tables.CardLevel.DataList) Append(cardLevelDic, row.Id, row);
        foreach (var row in ZarloUtils.Tables.PlantLevel.DataList) Append(plantLevelDic, row.Id, row);
    }

    private static void Append<T>(Dictionary<int, List<T>> dic, int id, T row)
    {
        if (!dic.TryGetValue(id, out var list)) dic[id] = list = new List<T>();
        list.Add(row);
    }

    public bool CanLevelUp(CardEntity cardEntity) => cardEntity != null && cardLevelDic.ContainsKey(cardEntity.id) && cardEntity.level < maxLevel;

    public bool CanLevelUp(PlantEntity plantEntity) => plantEntity != null && plantLevelDic.ContainsKey(plantEntity.id) && plantEntity.level < maxLevel;

    public bool HasSuperSkill(CardEntity cardEntity) => cardEntity != null && cardEntity.skillDic.ContainsKey(SkillCoordinate.SuperLevel);

    public bool HasSuperSkill(PlantEntity plantEntity) => plantEntity != null && plantEntity.skillDic.ContainsKey(SkillCoordinate.SuperLevel);

    public static string GetSuperSkillColorByIndex(int index) => index switch
    {
        0 => "Red",
        1 => "Blue",
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "技能下标越界"),
    };

    /// <summary>The chance of an attempt at <paramref name="level"/>; as a percentage when <paramref name="bigNumber"/>.</summary>
    public float GetLevelUpProbability(int level, bool bigNumber)
    {
        var chance = GameManager.Instance?.difficultyEntity?.LevelUpMode == 0 ? 1f : ZarloUtils.Tables.PlantLevelProbability.Get(level).Probability;
        return bigNumber ? chance * 100 : chance;
    }

    /// <summary>The sun an attempt at the row's level costs, halved by strengthen option 5.</summary>
    public static int NeedSun(LevelRowRecord row) => GameManager.Instance?.strengthenIndex == 5 ? row.NeedSun / 2 : row.NeedSun;

    public string GetLevelIconFile(CardEntity cardEntity) => LevelIcon(cardEntity.level, cardEntity.skillDic);

    public string GetLevelIconFile(PlantEntity plantEntity) => LevelIcon(plantEntity.level, plantEntity.skillDic);

    private static string LevelIcon(int level, Dictionary<int, Skill.Entity.SkillEntity> skills)
    {
        var item = skills.TryGetValue(SkillCoordinate.SuperLevel, out var super) && level >= SkillCoordinate.SuperLevel
            ? "level" + GetSuperSkillColorByIndex(super.index) + "_" + Math.Max(level, SkillCoordinate.SuperLevel)
            : "level_" + Math.Min(level, SkillCoordinate.SuperLevel);
        return UiPackages.Url(FGUIInitController.PackageName, item);
    }

    /// <summary>A new information box over the card's tray entry, or null when the card has no level rows.</summary>
    public UiComponent GetLevelInfoUI(CardEntity cardEntity)
    {
        if (cardEntity == null || !cardLevelDic.TryGetValue(cardEntity.id, out var rows)) return null;
        var box = InfoBox(cardEntity.level, rows);
        var entry = FGUIManager.GetCardSlotButtonById(cardEntity.id);
        if (box != null && entry != null)
        {
            var at = entry.LocalToRoot(System.Numerics.Vector2.Zero);
            box.SetPosition(at.X, at.Y);
        }
        return box;
    }

    /// <summary>A new information box at the plant, or null when the plant has no level rows.</summary>
    public UiComponent GetLevelInfoUI(PlantEntity plantEntity)
    {
        if (plantEntity == null || !plantLevelDic.TryGetValue(plantEntity.id, out var rows)) return null;
        var box = InfoBox(plantEntity.level, rows);
        if (box != null)
        {
            var at = FGUIManager.WorldToRoot(plantEntity.Transform.Position);
            box.SetPosition(at.X, at.Y);
        }
        return box;
    }

    private UiComponent InfoBox<T>(int level, List<T> rows) where T : LevelRowRecord
    {
        var box = FGUIInitController.Create("LevelInfoBox");
        if (box?.GetChild("n0") is not UiText text) return box;
        if (level < maxLevel && level < rows.Count)
        {
            text.SetVar("sun", NeedSun(rows[level])).SetVar("probability", GetLevelUpProbability(level, true));
            text.FlushVars();
        }
        else text.Text = maxLevelText;
        return box;
    }
}
