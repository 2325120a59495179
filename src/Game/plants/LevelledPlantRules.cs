using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Plant.Entity;

/// <summary>The rules the levelled plant kinds share: speed-up skills, skill values, the attack log and the sun hop.</summary>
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

    /// <summary>A sun copied at <paramref name="at"/> that fades in and hops up and back down beside it.</summary>
    public static GameObject SunHop(GameObject sunPrefab, Vector3 at)
    {
        var sun = Component.Instantiate(sunPrefab, new Vector3(at.X, at.Y, 0));
        var look = sun.GetComponent<SpriteRenderer>();
        if (look != null)
        {
            look.Color = Color.White.WithAlpha(0.2f);
            look.FadeTo(1, 0.3f);
        }
        var r = Rng.Range(-0.5f, 0.5f);
        var t = sun.Transform;
        t.MoveTo(new Vector3(at.X + r, at.Y + 0.5f, 0), 0.5f).OnComplete(() => t.MoveTo(new Vector3(at.X + r, at.Y, 0), 0.5f));
        return sun;
    }
}
