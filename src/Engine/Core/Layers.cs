namespace Engine.Core;

/// <summary>Process-wide names of the 32 object layers ("Default" is layer 0).</summary>
public static class Layers
{
    private static readonly string?[] Names = new string?[32];
    private static readonly object Gate = new();

    static Layers() => Names[0] = "Default";

    /// <summary>
    /// Gives <paramref name="name"/> a layer: the one it has, else the highest free one, so named layers never take
    /// the low numbers a game uses by number alone.
    /// </summary>
    public static int Define(string name)
    {
        lock (Gate)
        {
            var existing = Array.IndexOf(Names, name);
            if (existing >= 0) return existing;
            var free = Array.LastIndexOf(Names, null);
            if (free < 0) throw new InvalidOperationException("all 32 layers are named");
            Names[free] = name;
            return free;
        }
    }

    /// <summary>The layer of <paramref name="name"/>, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        lock (Gate) return Array.IndexOf(Names, name);
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
