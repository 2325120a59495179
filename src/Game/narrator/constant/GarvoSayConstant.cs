using Garvo.Entity;
using Garvo.Enum;

namespace Garvo.Constant;

/// <summary>Names that tie a narrator line to its behaviour class and its voice.</summary>
public static class GarvoSayConstant
{
    public static readonly string garvoSayNamespace = "Garvo.Entity.Say.";
    public static readonly string audioRootDir = "Audio/Garvo/";
    public static readonly string normal = "Normal";
    public static readonly string effect = "Effect";
    public static readonly string select = "Select";
    public static readonly string option = "Option";
    public static readonly string @fixed = "Fixed";

    public static readonly IReadOnlyDictionary<SayType, string> sayTypeNameDic = new Dictionary<SayType, string>
    {
        [SayType.Normal] = normal,
        [SayType.Effect] = effect,
        [SayType.Select] = select,
        [SayType.Option] = option,
        [SayType.Fixed] = @fixed,
    };

    /// <summary>The resource path of a line's voice: "Audio/Garvo/" + type + "/" + sound name.</summary>
    public static string SoundPath(GarvoSayEntity entity) => audioRootDir + sayTypeNameDic[entity.type] + "/" + entity.soundName;
}
