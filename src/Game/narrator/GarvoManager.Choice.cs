using Engine.Core;
using FGUI;
using Garvo.Constant;
using Garvo.Entity;
using Garvo.Entity.Say;
using Garvo.Enum;

namespace Garvo.Manager;

public sealed partial class GarvoManager
{
    private static readonly SayType[] SayTypes = System.Enum.GetValues<SayType>();

    /// <summary>
    /// A line of one group, uniformly at random; with <paramref name="condition"/> its behaviour must allow it now.
    /// Choosing a line of a non-repeatable group removes the whole group.
    /// </summary>
    public GarvoSayEntity GetGarvoSay(int groupId, SayType type, bool condition)
    {
        var groups = garvoSayDic[type];
        if (!groups.TryGetValue(groupId, out var list) || list.Count == 0) return null;
        var line = list[Rng.Range(0, list.Count)];
        if (condition && !GarvoSayCheckCondition(line)) return null;
        if (!line.repeatable) groups.Remove(groupId);
        return line;
    }

    public GarvoSayEntity GetRandomGarvoSay() => GetRandomGarvoSay(SayTypes[Rng.Range(0, SayTypes.Length)]);

    /// <summary>
    /// A scheduled line first (the global queue, then the queue of <paramref name="type"/>), unchecked; otherwise a
    /// random group of the type, tried until one gives a line that passes the annoyance filter. Null when every
    /// group was tried and refused.
    /// </summary>
    public GarvoSayEntity GetRandomGarvoSay(SayType type)
    {
        var scheduled = Dequeue(predictionGarvoSayQueue);
        if (scheduled == null && predictionTypeGarvoSayQueue.TryGetValue(type, out var queue)) scheduled = Dequeue(queue);
        if (scheduled != null) return scheduled;

        var ids = garvoSayDic[type].Keys.ToList();
        var tried = new HashSet<int>();
        var popularity = GameManager.Instance?.popularity ?? 0;
        while (tried.Count < ids.Count)
        {
            var id = ids[Rng.Range(0, ids.Count)];
            if (tried.Contains(id)) continue;
            var line = GetGarvoSay(id, type, true);
            if (line != null && AnnoyanceFilter.Accept(line.gradeType, popularity, Rng.Range(0, AnnoyanceFilter.RollRange))) return line;
            tried.Add(id);
        }
        return null;
    }

    private static GarvoSayEntity Dequeue(Queue<GarvoSayEntity> queue)
    {
        while (queue.Count > 0)
            if (queue.Dequeue() is { } line) return line;
        return null;
    }

    /// <summary>Asks a fresh behaviour of the line, never activated, whether the line may be spoken now.</summary>
    public bool GarvoSayCheckCondition(GarvoSayEntity garvoSayEntity)
    {
        var function = GetGarvoSayFunction(garvoSayEntity);
        if (function == null) return false;
        var allowed = function.OnCondition();
        Destroy(function.GameObject);
        return allowed;
    }

    /// <summary>A new behaviour object for the line, of the class registered for its type and id.</summary>
    public GarvoSayFunction GetGarvoSayFunction(GarvoSayEntity garvoSayEntity)
    {
        if (garvoSayEntity == null || garvoFunctionObj == null) return null;
        var name = GarvoSayConstant.garvoSayNamespace + GarvoSayConstant.sayTypeNameDic[garvoSayEntity.type] + ".GarvoSay"
            + garvoSayEntity.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var obj = Instantiate(garvoFunctionObj, Transform);
        return (GarvoSayFunction)obj.AddComponent(GarvoSayFunctionRegistry.Find(name));
    }
}
