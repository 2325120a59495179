using CardEntity = CardSlot.CardEntity;
using CardLevelEntity = cfg.CardLevelEntity;
using LevelRowRecord = cfg.LevelRowRecord;
using PlantLevelEntity = cfg.PlantLevelEntity;
using ZarloUtils = cfg.ZarloUtils;
using System.Numerics;
using Audio.Manager;
using CardSlot;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using FGUI;
using Grass.Manager;
using Hand;
using PlantEntity = Plant.Entity.PlantEntity;
using SkillCoordinate = Skill.Entity.SkillCoordinate;
using SkillManager = Skill.Manager.SkillManager;

namespace Level.Manager;

/// <summary>
/// Level-ups of cards and plants: the paid attempt, its outcome popup and possible level loss, the level rows,
/// chances and prices, level icons, information boxes and the plants' super-skill cooldowns.
/// </summary>
public sealed class LevelManager : SceneSingleton<LevelManager>
{
    public int maxLevel = 10;
    public string maxLevelText = "[color=#FF0000]max[/color]";
    public Dictionary<int, List<CardLevelEntity>> cardLevelDic = new();
    public Dictionary<int, List<PlantLevelEntity>> plantLevelDic = new();
    public AudioClip levelUpSuccessSound;
    public AudioClip levelUpFailSound;

    private const int PopupLayer = 3;
    private const int ModeTwoFromLevel = 6, ModeTwoDropChance = 30, ModeThreeDropChance = 50;

    protected override void Awake()
    {
        base.Awake();
        foreach (var row in ZarloUtils.Tables.CardLevel.DataList) Append(cardLevelDic, row.Id, row);
        foreach (var row in ZarloUtils.Tables.PlantLevel.DataList) Append(plantLevelDic, row.Id, row);
    }

    protected override void Update() => ReduceSuperSkillCoolDown();

    private static void Append<T>(Dictionary<int, List<T>> dic, int id, T row)
    {
        if (!dic.TryGetValue(id, out var list)) dic[id] = list = new List<T>();
        list.Add(row);
    }

    public bool CanLevelUp(CardEntity cardEntity) => cardEntity != null && cardLevelDic.ContainsKey(cardEntity.id) && cardEntity.level < maxLevel;

    public bool CanLevelUp(PlantEntity plantEntity) => plantEntity != null && plantLevelDic.ContainsKey(plantEntity.id) && plantEntity.level < maxLevel;

    public CardLevelEntity GetCardLevelEntity(int cardId, int level) => cardLevelDic.TryGetValue(cardId, out var rows) ? rows[level] : null;

    public CardLevelEntity GetCardLevelEntity(CardEntity cardEntity) => cardEntity == null ? null : GetCardLevelEntity(cardEntity.id, cardEntity.level);

    public PlantLevelEntity GetPlantLevelEntity(int plantId, int level) => plantLevelDic.TryGetValue(plantId, out var rows) ? rows[level] : null;

    public PlantLevelEntity GetPlantLevelEntity(PlantEntity plantEntity) => plantEntity == null ? null : GetPlantLevelEntity(plantEntity.id, plantEntity.level);

    /// <summary>One paid attempt to raise the card a level, shown over its tray entry.</summary>
    public void LevelUp(CardEntity cardEntity)
    {
        if (!TryPay(cardEntity.level, GetCardLevelEntity(cardEntity))) return;
        if (LevelUpHandle(GetLevelUpProbability(cardEntity.level, false), CardPopupWorld(cardEntity))) cardEntity.level++;
        else LevelUpFail(cardEntity);
        cardEntity.cardLevelEntity = GetCardLevelEntity(cardEntity);
        SkillManager.Instance?.LevelUpHandle(cardEntity);
        cardEntity.OnLevelUp();
        FGUIManager.Instance?.UpdateLevelBase();
        HandManager.Instance?.Clear();
    }

    /// <summary>One paid attempt to raise the plant a level, shown over the plant; the hand is left as it is.</summary>
    public void LevelUp(PlantEntity plantEntity)
    {
        if (!TryPay(plantEntity.level, GetPlantLevelEntity(plantEntity))) return;
        if (LevelUpHandle(GetLevelUpProbability(plantEntity.level, false), plantEntity.Transform.Position)) plantEntity.level++;
        else LevelUpFail(plantEntity);
        plantEntity.plantLevelEntity = GetPlantLevelEntity(plantEntity);
        SkillManager.Instance?.LevelUpHandle(plantEntity);
        plantEntity.OnLevelUp();
        FGUIManager.Instance?.UpdateLevelBase();
    }

    // False when no attempt may start: top level, a skill choice open, or too little sun (refused aloud).
    private bool TryPay(int level, LevelRowRecord row)
    {
        if (row == null || level >= maxLevel || SkillManager.Instance?.currentSkillSelectBoxComponent != null) return false;
        var price = NeedSun(row);
        var sun = SunManager.Instance;
        if (sun.sunValue < price)
        {
            AudioManager.Instance?.PlayOneShot(CardClickManager.Instance?.cardNotAvailableSound, AudioManager.UseEffectVolume, 0, 1);
            sun.RedFlicker();
            return false;
        }
        sun.ChangeSun(-price);
        return true;
    }

    // The world point at the bottom middle of the card's tray entry: the outcome word rises over the card and
    // stays on the screen, which it would leave from the entry's top edge.
    private static Vector3 CardPopupWorld(CardEntity cardEntity)
    {
        var entry = FGUIManager.GetCardSlotButtonById(cardEntity.id);
        var camera = Camera.Main;
        if (entry == null || camera == null) return Vector3.Zero;
        var w = camera.ScreenToWorldPoint(entry.LocalToGlobal(new Vector2(entry.Width / 2, entry.Height)));
        return new Vector3(w.X, w.Y, 0);
    }

    /// <summary>Decides an attempt with <paramref name="probability"/> and floats "success" or "fail" up from <paramref name="position"/>.</summary>
    public bool LevelUpHandle(float probability, Vector3 position)
    {
        var r = Rng.Value;
        var success = GameManager.Instance?.difficultyEntity?.LevelUpMode == 0 || r <= probability;
        AudioManager.Instance?.PlayOneShot(success ? levelUpSuccessSound : levelUpFailSound, AudioManager.UseEffectVolume, 0, 1);
        var popup = FGUIInitController.Create("LevelUpText");
        var root = UiRoot.Current;
        if (popup == null || root == null) return success;
        var at = FGUIManager.WorldToRoot(position);
        popup.SetPosition(at.X, at.Y);
        popup.RenderLayer = PopupLayer;
        root.AddChild(popup);
        var transition = popup.GetTransition(success ? "success" : "fail");
        if (transition != null) transition.Play(() => popup.RemoveFromParent());
        else popup.RemoveFromParent();
        return success;
    }

    public void LevelUpFail(CardEntity cardEntity) => cardEntity.level -= LevelLoss(cardEntity.level);

    public void LevelUpFail(PlantEntity plantEntity) => plantEntity.level -= LevelLoss(plantEntity.level);

    // 1 when a failure at this level costs a level under the battle's mode, else 0.
    private static int LevelLoss(int level)
    {
        var (from, chance) = GameManager.Instance?.difficultyEntity?.LevelUpMode switch
        {
            2 => (ModeTwoFromLevel, ModeTwoDropChance),
            3 => (1, ModeThreeDropChance),
            _ => (int.MaxValue, 0),
        };
        return level >= from && Rng.Range(0, 100) < chance ? 1 : 0;
    }

    /// <summary>Counts down the super skill of every plant on the lawn; card skills are not counted here.</summary>
    public void ReduceSuperSkillCoolDown()
    {
        var grass = GrassManager.Instance;
        if (grass == null) return;
        for (var row = 0; row < grass.rowCount; row++)
            for (var column = 0; column < grass.columnCount; column++)
                if (grass.GetPlantEntityByIndex(row, column) is { } plant
                    && plant.skillDic.TryGetValue(SkillCoordinate.SuperLevel, out var super))
                    super.ReduceCoolDown(Time.DeltaTime);
    }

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
        if (box != null && entry != null && FGUIConstant.cardSlotBoxComponent is { } tray)
        {
            var at = LevelInfoPlacement.NextToCard(entry, tray, new Vector2(box.Width, box.Height));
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
            text.SetVar("sun", NeedSun(rows[level])).SetVar("probability", MathF.Round(GetLevelUpProbability(level, true)));
            text.FlushVars();
        }
        else text.Text = maxLevelText;
        return box;
    }
}
