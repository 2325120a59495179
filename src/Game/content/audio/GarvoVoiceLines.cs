using Engine.Core;

namespace Game.Content.Audio;

/// <summary>
/// Serves the narrator's voice for its lines at "Audio/Garvo/" + type + "/" + sound name, made from each line's
/// text on first load (a WAV under assets/ with the same path replaces it).
/// </summary>
public static class GarvoVoiceLines
{
    public const string Root = "Audio/Garvo/";

    public static string PathFor(string type, string soundName) => Root + type + "/" + soundName;

    /// <summary>Makes the voice of one line loadable; <paramref name="type"/> is "Normal", "Effect", "Select", "Option" or "Fixed".</summary>
    public static void Register(ResourceRegistry registry, string type, string soundName, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(type);
        ArgumentException.ThrowIfNullOrEmpty(soundName);
        var path = PathFor(type, soundName);
        registry.Register(path, () => GarvoVoice.Speak(text, path));
    }
}
