namespace cfg.qor;

/// <summary>When the line that follows a narrator line is spoken.</summary>
public enum GarvoNextType
{
    Immediate = 0,
    GlobalQueue = 1,
    TypeQueue = 2,
}
