namespace FGUI.Entity;

/// <summary>The battle's own copy of the chosen difficulty; the custom difficulty edits it in place.</summary>
public sealed class GameDifficultyEntity
{
    public int Id;
    public string Name;
    public float HealthPower;
    public float AttackPower;
    public float SpeedPower;
    public float IntervalPower;
    public int LevelUpMode;
    public int InitSun;

    public static GameDifficultyEntity CreateEntity(cfg.GameDifficultyEntity record) => new()
    {
        Id = record.Id,
        Name = record.Name,
        HealthPower = record.HealthPower,
        AttackPower = record.AttackPower,
        SpeedPower = record.SpeedPower,
        IntervalPower = record.IntervalPower,
        LevelUpMode = record.LevelUpMode,
        InitSun = record.InitSun,
    };
}
