using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using FGUI;

namespace Game.Scenes;

/// <summary>A battle timeline that glides the main camera through a few stops and back to its battle view.</summary>
public sealed class Level1CameraTimeline : BattleTimeline
{
    /// <summary>Camera stops: offset from the battle view, view height (orthographic size) and seconds to reach it.</summary>
    public List<(Vector2 Offset, float Size, float Seconds)> stops = new();
    public Camera target;

    public override void Play()
    {
        if (target == null) return;
        var home = target.Transform.Position;
        var sequence = Tweens.Sequence(target);
        foreach (var (offset, stopSize, seconds) in stops)
        {
            var at = new Vector3(home.X + offset.X, home.Y + offset.Y, home.Z);
            sequence.Append(target.Transform.MoveTo(at, seconds).SetEase(Ease.InOutSine));
            sequence.Join(Tween.To(target, () => target.OrthographicSize, v => target.OrthographicSize = v, stopSize, seconds)
                .SetEase(Ease.InOutSine));
        }
    }
}
