using Engine.Core;

namespace Plant.Entity;

/// <summary>The rules the levelled plant kinds share: speed-up skills, skill values, and the attack log.</summary>
public static class LevelledPlantRules
{
    public const string LogGroup = "植物";

    /// <summary>value1 of skill (<paramref name="level"/>, <paramref name="index"/>), or null when the plant lacks it.</summary>
    public static float? Value1(PlantEntity plant, int level, int index) => plant.GetSkill(level, index)?.value1;

    /// <summary>With the speed-up skill of <paramref name="level"/>, the interval timer runs value1 times as fast.</summary>
    public static void SpeedUp(PlantEntity plant, int level)
    {
        if (Value1(plant, level, 0) is { } speed) plant.currentIntervalTime += (speed - 1) * Time.DeltaTime;
    }

    public static void Log(PlantEntity plant, string what) =>
        Utils.Debug.Log(plant.rowIndex + "_" + plant.columnIndex + "[" + plant.name + "]" + what, LogGroup);
}
