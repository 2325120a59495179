using Engine.Core;

namespace Utils;

public static class ListUtils
{
    /// <summary>
    /// A new list with the elements in random order: each element is inserted at a random position before the
    /// end, so the first element always ends last. Draws from the host's random source.
    /// </summary>
    public static List<T> RandomList<T>(List<T> list)
    {
        var result = new List<T>(list.Count);
        foreach (var item in list) result.Insert(Rng.Range(0, result.Count), item);
        return result;
    }
}
