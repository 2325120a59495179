using Engine.Core;

namespace Game.Content.Audio;

/// <summary>
/// Serves the narrator's voice for its lines at "Audio/Garvo/" + type + "/" + sound name, made from each line's
/// text on first load (a WAV under assets/ with the same path replaces it).
/// </summary>
public static class GarvoVoiceLines
{
    /// <summary>
    /// Serves a voice for every line of the narrator's five tables, and for nothing else: a line's sound name is its
    /// own, or its id when it has none. The tables are read on the first voice load of one of their types, not
    /// before: asking for another type's voice reads nothing.
    /// </summary>
    public static void RegisterTables(ResourceRegistry registry, Func<cfg.Tables> tables)
    {
        registry.RegisterPrefix(Root, path =>
        {
            var rest = path[Root.Length..];
            var slash = rest.IndexOf('/');
            if (slash <= 0) return null;
            var text = FindLine(tables, rest[..slash], rest[(slash + 1)..]);
            return text == null ? null : () => GarvoVoice.Speak(text, path);
        });
    }

    private static string FindLine(Func<cfg.Tables> tables, string type, string soundName)
    {
        IEnumerable<(int Id, string SoundName, string Content)> lines = type switch
        {
            "Normal" => tables().GarvoSayNormal.DataList.Select(l => (l.Id, l.SoundName, l.Content)),
            "Effect" => tables().GarvoSayEffect.DataList.Select(l => (l.Id, l.SoundName, l.Content)),
            "Select" => tables().GarvoSaySelect.DataList.Select(l => (l.Id, l.SoundName, l.Content)),
            "Option" => tables().GarvoSayOption.DataList.Select(l => (l.Id, l.SoundName, l.Content)),
            "Fixed" => tables().GarvoSayFixed.DataList.Select(l => (l.Id, l.SoundName, l.Content)),
            _ => Enumerable.Empty<(int, string, string)>(),
        };
        foreach (var (id, own, content) in lines)
            if ((string.IsNullOrEmpty(own) ? id.ToString(System.Globalization.CultureInfo.InvariantCulture) : own) == soundName)
                return content;
        return null;
    }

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
