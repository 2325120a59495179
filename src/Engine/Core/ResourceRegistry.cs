namespace Engine.Core;

/// <summary>
/// Maps resource paths ("Prefabs/Plants/Plant1001", "Audio/Garvo/Effect/300") to built-in assets made by code.
/// A file under <see cref="AssetsRoot"/> whose path is the resource path plus a known extension overrides
/// the built-in asset, so a modder can drop in a PNG or a WAV ("ui://Game/x" is looked for as "ui/Game/x.png"). Assets are made on first load and cached.
/// </summary>
public sealed class ResourceRegistry
{
    /// <summary>Turns an override file into an asset; gets the built-in asset (or null) to borrow its metadata.</summary>
    public delegate object? FileLoader(string file, object? builtIn);

    private readonly Dictionary<string, Func<object?>> _factories = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, Func<string, Func<object?>?> Resolve)> _resolvers = new();
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly List<(string Extension, Type Produces, FileLoader Loader)> _fileLoaders = new();

    /// <summary>Folder whose files override built-in assets; null disables overrides.</summary>
    public string? AssetsRoot { get; set; }

    /// <summary>Log of override files that failed to load (the built-in asset is used instead).</summary>
    public Action<string>? OnWarning { get; set; }

    public void Register(string path, Func<object?> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _factories[path] = factory ?? throw new ArgumentNullException(nameof(factory));
        _cache.Remove(path);
    }

    public void Register(string path, object asset) => Register(path, () => asset);

    /// <summary>
    /// Serves a family of paths decided on first load: for a path under <paramref name="prefix"/> with no asset of
    /// its own, <paramref name="resolve"/> gives its factory, or null when no such asset exists.
    /// </summary>
    public void RegisterPrefix(string prefix, Func<string, Func<object?>?> resolve)
    {
        ArgumentException.ThrowIfNullOrEmpty(prefix);
        _resolvers.Add((prefix, resolve ?? throw new ArgumentNullException(nameof(resolve))));
    }

    /// <summary>Registers how files with <paramref name="extension"/> (".png") become assets of type <paramref name="produces"/>.</summary>
    public void AddFileLoader(string extension, Type produces, FileLoader loader) =>
        _fileLoaders.Add((extension, produces, loader));

    public bool Contains(string path) =>
        _factories.ContainsKey(path) || Resolve(path) != null || FindOverride(path, typeof(object)) != null;

    private Func<object?>? Resolve(string path)
    {
        foreach (var (prefix, resolve) in _resolvers)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var factory = resolve(path);
            if (factory != null) return factory;
        }
        return null;
    }

    public IEnumerable<string> Paths => _factories.Keys;

    /// <summary>The asset at <paramref name="path"/> as <typeparamref name="T"/>, or null when there is none.</summary>
    public T? Load<T>(string? path) where T : class => Load(path, typeof(T)) as T;

    public object? Load(string? path, Type type)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (_cache.TryGetValue(path, out var cached) && type.IsInstanceOfType(cached)) return cached;

        var factory = _factories.TryGetValue(path, out var own) ? own : Resolve(path);
        var builtIn = factory?.Invoke();
        var asset = builtIn;
        var over = FindOverride(path, type);
        if (over != null)
        {
            try
            {
                asset = over.Value.Loader(over.Value.File, builtIn) ?? builtIn;
            }
            catch (Exception e)
            {
                OnWarning?.Invoke($"{over.Value.File}: cannot be loaded ({e.Message}); the built-in asset is used");
            }
        }
        if (asset != null) _cache[path] = asset;
        return type.IsInstanceOfType(asset) ? asset : null;
    }

    /// <summary>
    /// The override file's path below <see cref="AssetsRoot"/>: a package address "ui://Game/level_3" maps to
    /// "ui/Game/level_3", since no file system takes the colon everywhere.
    /// </summary>
    public static string FilePath(string path) => path.Replace("://", "/");

    private (string File, FileLoader Loader)? FindOverride(string path, Type type)
    {
        if (AssetsRoot == null || _fileLoaders.Count == 0) return null;
        foreach (var (ext, produces, loader) in _fileLoaders)
        {
            if (!type.IsAssignableFrom(produces) && type != typeof(object)) continue;
            var file = Path.Combine(AssetsRoot, FilePath(path) + ext);
            if (File.Exists(file)) return (file, loader);
        }
        return null;
    }
}
