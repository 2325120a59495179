using System.Numerics;
using Engine.Core;
using Garvo.Manager;

namespace Garvo.BehaviorTree.Action;

/// <summary>Random places of the lawn for the narrator to walk to.</summary>
public static class WanderPlace
{
    /// <summary>Distance kept from every edge of the lawn area.</summary>
    public const float Margin = 1.5f;
    public const int Tries = 1000;

    /// <summary>
    /// A random point of the lawn area (shrunk by <see cref="Margin"/>) farther than <paramref name="minDistance"/>
    /// from the narrator; an error when none is found.
    /// </summary>
    public static Vector2 Find(float minDistance)
    {
        var box = GameObject.Find("BackgroundBox")?.Transform;
        var leftUp = box?.Find("LeftUp")?.Position;
        var rightDown = box?.Find("RightDown")?.Position;
        var body = GarvoManager.Instance?.garvoObj?.Transform.Position;
        if (leftUp is not { } lu || rightDown is not { } rd || body is not { } p)
            throw new InvalidOperationException("未找到Garvo可以移动的位置。");
        var from = new Vector2(p.X, p.Y);
        for (var i = 0; i < Tries; i++)
        {
            var place = new Vector2(Rng.Range(lu.X + Margin, rd.X - Margin), Rng.Range(rd.Y + Margin, lu.Y - Margin));
            if (Vector2.Distance(from, place) > minDistance) return place;
        }
        throw new InvalidOperationException("未找到Garvo可以移动的位置。");
    }
}
