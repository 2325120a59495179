using Engine.Core;

namespace cfg;

/// <summary>
/// Loads the configuration tables at the first read of <see cref="Tables"/> and keeps them for the life of the
/// process. The directory is the streaming-assets folder followed by "/Zarlo/output".
/// </summary>
public static class ZarloUtils
{
    public const string NotLoadedMessage = "Zarlo配置未加载！现在加载……";
    public const string ConfigSubdirectory = "/Zarlo/output";

    private static readonly object Gate = new();
    private static Tables _tables;
    private static bool _initialised;

    /// <summary>The directory the tables are read from; set by <see cref="InitLoad"/> or <see cref="LoadDirectory"/>.</summary>
    public static string GAME_CONF_DIR { get; private set; }

    /// <summary>
    /// The loaded tables; the first read loads them. A read on another thread while they load waits for them and
    /// shares their outcome.
    /// </summary>
    public static Tables Tables
    {
        get
        {
            var tables = Volatile.Read(ref _tables);
            if (tables != null) return tables;
            lock (Gate)
            {
                if (_tables != null) return _tables;
                if (_initialised) Utils.Debug.LogWarning(NotLoadedMessage);
                _initialised = true;
                InitLoad();
                return _tables;
            }
        }
    }

    /// <summary>Reads the tables from the game's configuration directory.</summary>
    public static void InitLoad()
    {
        lock (Gate)
        {
            GAME_CONF_DIR = StreamingAssetsRoot() + ConfigSubdirectory;
            LoadTable();
        }
    }

    /// <summary>Replaces the loaded tables by those of <paramref name="directory"/> (tests and tools).</summary>
    public static void LoadDirectory(string directory)
    {
        lock (Gate)
        {
            _initialised = true;
            GAME_CONF_DIR = directory;
            LoadTable();
        }
    }

    /// <summary>
    /// Builds new tables from <see cref="GAME_CONF_DIR"/> and holds them to the checker's rules; a failure keeps
    /// the previous ones and raises a <see cref="TableException"/> naming the file, record and key.
    /// </summary>
    public static void LoadTable()
    {
        lock (Gate) Volatile.Write(ref _tables, TableChecker.Load(GAME_CONF_DIR, Utils.Debug.LogError));
    }

    /// <summary>Reads every table of <paramref name="directory"/> without the rules and without publishing them.</summary>
    public static Tables Read(string directory, Action<string> logError) =>
        new(new TableFileLoader(directory, logError).Load);

    private static string StreamingAssetsRoot()
    {
        var hosted = GameHost.Current == null ? "" : Application.StreamingAssetsPath;
        return string.IsNullOrEmpty(hosted) ? Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets") : hosted;
    }
}
