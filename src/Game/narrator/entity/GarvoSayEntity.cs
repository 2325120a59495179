using System.Globalization;
using cfg;
using Garvo.Enum;

namespace Garvo.Entity;

/// <summary>One narrator line in memory, made from a table record and shared by reference; never changed.</summary>
public sealed class GarvoSayEntity
{
    public const string DefaultOptionATitle = "是";
    public const string DefaultOptionBTitle = "否";

    public int id;

    /// <summary>The record's group, or the id for a record without one.</summary>
    public int groupId;
    public SayType type;
    public string content;

    /// <summary>The record's sound name, or the id's text when it has none.</summary>
    public string soundName;

    /// <summary>Group spoken after this line; 0 or less: none.</summary>
    public int nextGroupId;
    public SayType nextType;
    public NextTrigger nextTrigger;

    /// <summary>False: choosing a line of the group removes the whole group.</summary>
    public bool repeatable;
    public string skinName;
    public GradeType gradeType;

    /// <summary>Questions: seconds to answer; 0 or less means no limit.</summary>
    public float limitTime;
    public string optionATitle;
    public string optionBTitle;

    /// <summary>Questions: the reply group of answer A; 0 when the record names no reply.</summary>
    public int optionAGroupId;
    public int optionBGroupId;

    /// <summary>Questions: true takes answer A when time runs out, false answer B.</summary>
    public bool defaultOption;

    public static GarvoSayEntity CreateGarvoSay(GarvoSayNormalEntity entity) => FromLine(entity, SayType.Normal);

    public static GarvoSayEntity CreateGarvoSay(GarvoSayEffectEntity entity) => FromLine(entity, SayType.Effect);

    public static GarvoSayEntity CreateGarvoSay(GarvoSayOptionEntity entity) => FromLine(entity, SayType.Option);

    public static GarvoSayEntity CreateGarvoSay(GarvoSayFixedEntity entity) => FromLine(entity, SayType.Fixed);

    public static GarvoSayEntity CreateGarvoSay(GarvoSaySelectEntity entity)
    {
        if (entity == null) return null;
        var say = Create(SayType.Select, entity.Id, entity.GroupId, entity.Content, entity.SoundName, entity.Repeatable, entity.SkinName,
            entity.NextGroupId, entity.NextType, entity.NextTrigger, entity.GradeType);
        say.limitTime = entity.LimitTime;
        say.defaultOption = entity.DefaultOption;
        say.optionATitle = string.IsNullOrEmpty(entity.OptionATitle) ? DefaultOptionATitle : entity.OptionATitle;
        say.optionBTitle = string.IsNullOrEmpty(entity.OptionBTitle) ? DefaultOptionBTitle : entity.OptionBTitle;
        say.optionAGroupId = entity.OptionAId_Ref != null ? entity.OptionAId : 0;
        say.optionBGroupId = entity.OptionBId_Ref != null ? entity.OptionBId : 0;
        return say;
    }

    private static GarvoSayEntity FromLine(GarvoLineRecord entity, SayType type) => entity == null ? null
        : Create(type, entity.Id, entity.GroupId, entity.Content, entity.SoundName, entity.Repeatable, entity.SkinName,
            entity.NextGroupId, entity.NextType, entity.NextTrigger, entity.GradeType);

    private static GarvoSayEntity Create(SayType type, int id, int groupId, string content, string soundName, bool repeatable,
        string skinName, int nextGroupId, cfg.qor.GarvoSayType nextType, cfg.qor.GarvoNextType nextTrigger, cfg.qor.GarvoGradeType gradeType) => new()
        {
            id = id,
            groupId = groupId == 0 ? id : groupId,
            type = type,
            content = content,
            soundName = string.IsNullOrEmpty(soundName) ? id.ToString(CultureInfo.InvariantCulture) : soundName,
            repeatable = repeatable,
            skinName = skinName,
            nextGroupId = nextGroupId,
            nextType = (SayType)nextType,
            nextTrigger = (NextTrigger)nextTrigger,
            gradeType = (GradeType)gradeType,
        };
}
