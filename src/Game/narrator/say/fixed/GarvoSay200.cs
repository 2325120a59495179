namespace Garvo.Entity.Say.Fixed;

/// <summary>After a short talk the narrator takes the shovel away for a while.</summary>
public sealed class GarvoSay200() : BlockTrayToolLine(TrayTool.Shovel)
{
    public const float TalkSeconds = 1.5f;

    protected override void OnStart()
    {
        base.OnStart();
        sayDuration = TalkSeconds;
    }
}
