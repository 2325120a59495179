using Garvo.Enum;
using Garvo.Manager;

namespace Garvo.Entity.Say.Fixed;

/// <summary>A three-second talk that, when its object goes, queues a line of fixed group 700.</summary>
public sealed class GarvoSay600 : GarvoSayFunctionDefault
{
    public const float TalkSeconds = 3f;
    public const int FollowGroup = 700;

    protected override void OnStart()
    {
        sayDuration = TalkSeconds;
        afterDuration = 1;
    }

    protected override void OnEnd()
    {
        if (GarvoManager.Instance is { } manager) manager.TalkPush(manager.GetGarvoSay(FollowGroup, SayType.Fixed, true));
    }
}
