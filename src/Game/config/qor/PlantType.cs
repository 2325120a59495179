namespace cfg.qor;

/// <summary>Role of a plant kind; there is no member 0.</summary>
public enum PlantType
{
    PRODUCE = 1,
    BATTLE = 2,
    GUARD = 3,
    EXPENDABLE = 4,
    SPECIAL = 5,
}
