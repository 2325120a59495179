using System.Text;
using Engine.Core;
using FGUI;
using Plant.Entity;
using Zombie.Entity;

namespace Game.Tests.Determinism;

/// <summary>
/// One line per frame for everything a battle moves: the clock, the sun, and every active root object (plants,
/// zombies, bullets, suns, effects) with its place and, for plants and zombies, its health.
/// </summary>
public static class BattleFingerprint
{
    public const string Separator = "; ";

    public static string Of(GameHost host)
    {
        var line = new StringBuilder();
        line.Append($"t {host.Clock.Now:F3} sun {SunManager.Instance?.sunValue}");
        foreach (var root in host.Scene.Roots)
        {
            if (!root.ActiveInHierarchy) continue;
            var at = root.Transform.Position;
            line.Append(Separator).Append($"{root.Name} {at.X:F3},{at.Y:F3}");
            if (root.GetComponent<PlantEntity>() is { } plant) line.Append($" level {plant.level} health {plant.currentHealth}");
            if (root.GetComponent<ZombieEntity>() is { } zombie) line.Append($" health {zombie.currentHealth} speed {zombie.speed:F3}");
        }
        return line.ToString();
    }

    /// <summary>Null when both runs are the same frame by frame, else the first frame and entry that differ.</summary>
    public static string FirstDifference(IReadOnlyList<string> expected, IReadOnlyList<string> actual)
    {
        for (var frame = 0; frame < Math.Max(expected.Count, actual.Count); frame++)
        {
            var want = frame < expected.Count ? expected[frame] : "(ended)";
            var got = frame < actual.Count ? actual[frame] : "(ended)";
            if (want == got) continue;
            var wantParts = want.Split(Separator);
            var gotParts = got.Split(Separator);
            var entry = 0;
            while (entry < Math.Min(wantParts.Length, gotParts.Length) && wantParts[entry] == gotParts[entry]) entry++;
            string Part(string[] parts) => entry < parts.Length ? parts[entry] : "(nothing)";
            return $"frame {frame + 1}, entry {entry}: expected \"{Part(wantParts)}\", got \"{Part(gotParts)}\"";
        }
        return null;
    }
}
