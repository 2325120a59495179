using Engine.Core;
using Skill.Entity;

namespace Plant.Entity;

/// <summary>The rules the levelled plant kinds share: speed-up skills, skill values, and the attack log.</summary>
public static class LevelledPlantRules
{
    public const string LogGroup = "植物";

    /// <summary>The speed-up skills every levelled kind has: its interval timer runs value1 times as fast.</summary>
    public static readonly SkillCoordinate EarlySpeedUp = new(2, 0);
    public static readonly SkillCoordinate LateSpeedUp = new(8, 0);
    private static readonly SkillCoordinate[] SpeedUps = { EarlySpeedUp, LateSpeedUp };

    /// <summary>value1 of the plant's skill at <paramref name="at"/>, or null when the plant lacks it.</summary>
    public static float? Value1(PlantEntity plant, SkillCoordinate at) => plant.GetSkill(at)?.value1;

    /// <summary>Runs the interval timer faster by each speed-up skill the plant has, whatever its condition.</summary>
    public static void SpeedUp(PlantEntity plant)
    {
        foreach (var at in SpeedUps)
            if (Value1(plant, at) is { } speed) plant.currentIntervalTime += (speed - 1) * Time.DeltaTime;
    }

    public static void Log(PlantEntity plant, string what)
    {
        if (Utils.Debug.DevelopmentMode) Utils.Debug.Log(plant.rowIndex + "_" + plant.columnIndex + "[" + plant.name + "]" + what, LogGroup);
    }
}
