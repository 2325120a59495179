using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;
using Game.Report;

namespace Desktop;

/// <summary>Writes the game's state as one JSON object when a run ends (--state-out).</summary>
internal static class StateFile
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        // Chinese text stays readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// The host's state, with the run's error if it failed and the autoplayer's level-up attempts when it played;
    /// false, logged, when the file cannot be written.
    /// </summary>
    public static bool Write(string path, GameHost host, Exception? failure, int? levelUps = null)
    {
        var error = failure == null ? null : GameLaunch.Describe(failure);
        var known = new GameState { Scene = host.Scene?.Name, Time = Math.Round(host.Clock.Now, 3), Error = error };
        GameState state;
        // Without its tables the battle has nothing to read, and reading would only try to load them again.
        if (failure is cfg.TableException) state = known;
        else
        {
            try { state = GameStateReader.Read(host) with { Error = error }; }
            catch (Exception e)
            {
                // A scene broken enough to fail may also fail to be read: keep what is sure.
                state = known with { Error = error ?? GameLaunch.Describe(e) };
            }
        }
        state = state with { LevelUps = levelUps };
        try
        {
            File.WriteAllText(path, JsonSerializer.Serialize(state, Json) + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Line($"{path}: the state file cannot be written ({e.Message})");
            return false;
        }
    }
}
