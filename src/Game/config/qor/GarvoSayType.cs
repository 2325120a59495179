namespace cfg.qor;

/// <summary>The narrator table a line comes from.</summary>
public enum GarvoSayType
{
    Normal = 0,
    Effect = 1,
    Select = 2,
    Option = 3,
    Fixed = 4,
}
