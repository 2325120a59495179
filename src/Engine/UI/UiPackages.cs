using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The UI packages loaded on the running host, by package name, and addresses "ui://Package/Item".</summary>
public static class UiPackages
{
    public const string UrlPrefix = "ui://";

    private static readonly ConditionalWeakTable<GameHost, Dictionary<string, UiPackage>> Loaded = new();

    /// <summary>Loads the package registered as a resource at <paramref name="resourcePath"/> ("FGUI/Game").</summary>
    public static UiPackage Add(string resourcePath)
    {
        var host = GameHost.Running;
        var package = host.Resources.Load<UiPackage>(resourcePath)
            ?? throw new KeyNotFoundException($"no UI package at resource path '{resourcePath}'");
        return Add(package);
    }

    public static UiPackage Add(UiPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        PackagesOf(GameHost.Running)[package.Name] = package;
        return package;
    }

    public static UiPackage? Get(string? name) =>
        name != null && GameHost.Current != null && PackagesOf(GameHost.Current).TryGetValue(name, out var p) ? p : null;

    /// <summary>A new component of a loaded package; unknown packages or components are errors naming them.</summary>
    public static UiComponent CreateObject(string? package, string? component)
    {
        var p = Get(package) ?? throw new KeyNotFoundException($"UI package '{package}' is not loaded");
        return p.CreateObject(component);
    }

    public static UiComponent CreateObjectFromUrl(string url)
    {
        if (!TrySplit(url, out var package, out var item)) throw new ArgumentException($"'{url}' is not a UI address (ui://Package/Item)");
        return CreateObject(package, item);
    }

    /// <summary>The sprite at a "ui://Package/Item" address, or null when the address names nothing.</summary>
    public static Sprite? GetSpriteByUrl(string? url) =>
        TrySplit(url, out var package, out var item) ? Get(package)?.GetSprite(item) : null;

    public static string Url(string package, string item) => UrlPrefix + package + "/" + item;

    private static bool TrySplit([NotNullWhen(true)] string? url, [NotNullWhen(true)] out string? package, [NotNullWhen(true)] out string? item)
    {
        package = item = null;
        if (url == null || !url.StartsWith(UrlPrefix, StringComparison.Ordinal)) return false;
        var slash = url.IndexOf('/', UrlPrefix.Length);
        if (slash <= UrlPrefix.Length || slash == url.Length - 1) return false;
        package = url[UrlPrefix.Length..slash];
        item = url[(slash + 1)..];
        return true;
    }

    private static Dictionary<string, UiPackage> PackagesOf(GameHost host) =>
        Loaded.GetValue(host, _ => new Dictionary<string, UiPackage>(StringComparer.Ordinal));
}
