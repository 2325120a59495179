using System.Numerics;

namespace Game.Tests.Battle;

/// <summary>Pointer moves as a hand on a mouse makes them: small steps, a frame each.</summary>
public static class PointerGestures
{
    private const float Step = 0.05f;

    public static void Drag(this BattleScene battle, Vector3 from, Vector3 to)
    {
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / Step);
        for (var i = 1; i <= steps; i++)
        {
            battle.Headless.PointerAtWorld(Vector3.Lerp(from, to, i / (float)steps));
            battle.Headless.Step();
        }
    }

    /// <summary>Points at <paramref name="at"/>, presses, drags to <paramref name="releaseAt"/> and releases there.</summary>
    public static void PressAndRelease(this BattleScene battle, Vector3 at, Vector3 releaseAt)
    {
        battle.PointAt(at);
        battle.Headless.Input.Press();
        battle.Headless.Step();
        battle.Drag(at, releaseAt);
        battle.Headless.Input.Release();
        battle.Headless.Step();
    }
}
