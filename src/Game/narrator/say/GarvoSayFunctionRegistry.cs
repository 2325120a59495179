using System.Reflection;

namespace Garvo.Entity.Say;

/// <summary>
/// Line behaviour classes by full name ("Garvo.Entity.Say.Effect.GarvoSay300"): every class derived from
/// <see cref="GarvoSayFunctionDefault"/> in the game's assembly and in the assemblies built on it, found once.
/// </summary>
public static class GarvoSayFunctionRegistry
{
    private static readonly Lazy<Dictionary<string, Type>> Classes = new(Scan);

    /// <summary>The class registered under <paramref name="fullName"/>, or <see cref="GarvoSayFunctionDefault"/>.</summary>
    public static Type Find(string fullName) =>
        fullName != null && Classes.Value.TryGetValue(fullName, out var type) ? type : typeof(GarvoSayFunctionDefault);

    private static Dictionary<string, Type> Scan()
    {
        var home = typeof(GarvoSayFunctionDefault).Assembly;
        var classes = new Dictionary<string, Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly != home && !assembly.GetReferencedAssemblies().Any(a => a.Name == home.GetName().Name)) continue;
            foreach (var type in Types(assembly))
                if (type.IsSubclassOf(typeof(GarvoSayFunctionDefault)) && !type.IsAbstract && type.FullName != null)
                    classes[type.FullName] = type;
        }
        return classes;
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null);
        }
    }
}
