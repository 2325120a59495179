using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Garvo.Constant;
using Garvo.Entity;
using Garvo.Manager;

namespace Garvo.Utils;

/// <summary>Where the narrator may go next on the lawn, and the voice of a line.</summary>
public sealed class GarvoUtils : SceneSingleton<GarvoUtils>
{
    public const int Draws = 1000;

    /// <summary>How far from the lawn area's edges a place must be.</summary>
    public const float Margin = 1.5f;

    public const string NoPlaceMessage = "未找到Garvo可以移动的位置。";

    /// <summary>
    /// A random point of the lawn area, away from its edges, farther than <paramref name="minDistance"/> from
    /// the narrator; none (and an error in the log) when no draw finds one.
    /// </summary>
    public Vector2? GetProperDistance(float minDistance)
    {
        var box = GameObject.Find("BackgroundBox")?.Transform;
        var leftUp = box?.Find("LeftUp");
        var rightDown = box?.Find("RightDown");
        var garvo = GarvoManager.Instance?.garvoObj;
        if (leftUp == null || rightDown == null || garvo == null)
        {
            global::Utils.Debug.LogError(NoPlaceMessage);
            return null;
        }
        var p = garvo.Transform.Position;
        var from = new Vector2(p.X, p.Y);
        Vector3 lu = leftUp.Position, rd = rightDown.Position;
        for (var i = 0; i < Draws; i++)
        {
            var at = new Vector2(Rng.Range(lu.X + Margin, rd.X - Margin), Rng.Range(rd.Y + Margin, lu.Y - Margin));
            if (Vector2.Distance(from, at) > minDistance) return at;
        }
        global::Utils.Debug.LogError(NoPlaceMessage);
        return null;
    }

    /// <summary>The line's voice; none for no line or a voice that is not there.</summary>
    public AudioClip GetGarvoSaySound(GarvoSayEntity entity) =>
        entity == null ? null : Resources.Load<AudioClip>(GarvoSayConstant.SoundPath(entity));
}
