using System.Numerics;
using Garvo.Manager;

namespace Garvo.Entity.Say.Fixed;

/// <summary>A five-second talk for which the narrator steps to its place beside the lawn.</summary>
public sealed class GarvoSay700 : GarvoSayFunctionDefault
{
    public const float TalkSeconds = 5f;
    public const float MoveSeconds = 0.5f;

    public static readonly Vector2 Place = new(2.8f, -1.45f);

    protected override void OnStart()
    {
        sayDuration = TalkSeconds;
        GarvoManager.Instance?.Move(Place, MoveSeconds, false, null, null);
    }
}
