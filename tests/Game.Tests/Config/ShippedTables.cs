namespace Game.Tests.Config;

/// <summary>The tables shipped with the game, in the repository beside the test project.</summary>
public static class ShippedTables
{
    public static string Directory
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "LawnDefence.slnx"))) dir = dir.Parent;
            return dir == null ? null : Path.Combine(dir.FullName, "assets", "StreamingAssets", "Zarlo", "output");
        }
    }
}
