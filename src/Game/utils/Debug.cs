using Engine.Rendering;

namespace Utils;

/// <summary>
/// The development log: plain, coloured and grouped lines, written only while <see cref="DevelopmentMode"/> is on.
/// Warnings and errors are always written. Each group gets the next palette colour the first time it logs.
/// </summary>
public static class Debug
{
    private static TextWriter _output;

    /// <summary>Next free entry of <see cref="colorList"/>.</summary>
    public static int colorIndex;

    /// <summary>The group palette, filled by <see cref="InitColor"/> on first use.</summary>
    public static readonly List<Color> colorList = new();

    /// <summary>The colour given to each group.</summary>
    public static readonly Dictionary<string, Color> colorDic = new();

    /// <summary>On in a development run (the desktop sets it); off, the Log calls do nothing.</summary>
    public static bool DevelopmentMode { get; set; }

    /// <summary>Where lines go; the standard output unless set.</summary>
    public static TextWriter Output
    {
        get => _output ?? Console.Out;
        set => _output = value;
    }

    public static void Log(object message)
    {
        if (!DevelopmentMode) return;
        Output.WriteLine(message?.ToString() ?? "");
    }

    public static void Log(object message, Color color)
    {
        if (!DevelopmentMode) return;
        Output.WriteLine(Colored(message?.ToString() ?? "", color));
    }

    /// <summary>"{group} message" in the group's colour.</summary>
    public static void Log(object message, string groupName)
    {
        if (!DevelopmentMode) return;
        if (colorList.Count == 0) InitColor();
        if (!colorDic.TryGetValue(groupName, out var color))
        {
            // Past the palette's end, groups share its colours from the start again.
            color = colorList[colorIndex % colorList.Count];
            colorDic[groupName] = color;
            colorIndex++;
        }
        Log("{" + groupName + "} " + (message?.ToString() ?? ""), color);
    }

    public static void LogWarning(object message) => Output.WriteLine(message?.ToString() ?? "");

    public static void LogError(object message) => Output.WriteLine(message?.ToString() ?? "");

    public static void InitColor()
    {
        colorList.Add(new Color(0.92f, 0.38f, 0.27f));
        colorList.Add(new Color(0.9f, 0.54f, 0.15f));
        colorList.Add(new Color(0.87f, 0.69f, 0.13f));
        colorList.Add(new Color(0.41f, 0.67f, 0.31f));
        colorList.Add(new Color(0.22f, 0.43f, 0.85f));
        colorList.Add(new Color(0.53f, 0.43f, 0.87f));
        colorList.Add(new Color(0.5f, 0.25f, 0.25f));
        colorList.Add(new Color(0.25f, 0.5f, 0.25f));
        colorList.Add(new Color(0.7f, 0.7f, 0f));
        colorList.Add(new Color(0.7f, 0f, 0.5f));
        colorList.Add(new Color(0f, 0.7f, 0.5f));
        colorList.Add(new Color(0.7f, 0f, 0.7f));
        colorList.Add(new Color(0f, 0.7f, 0.7f));
    }

    /// <summary>Forgets every group colour (tests start from a fresh log).</summary>
    internal static void ResetGroups()
    {
        colorIndex = 0;
        colorList.Clear();
        colorDic.Clear();
    }

    private static string Colored(string text, Color color) => "<color=#" + Hex(color) + ">" + text + "</color>";

    private static string Hex(Color color) => $"{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}";

    private static int Channel(float value) => (int)Math.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
