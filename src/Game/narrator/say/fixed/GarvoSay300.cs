namespace Garvo.Entity.Say.Fixed;

/// <summary>After a short talk the narrator takes the level-up tool away for a while.</summary>
public sealed class GarvoSay300() : BlockTrayToolLine(TrayTool.LevelUp)
{
    public const float TalkSeconds = 1.5f;

    protected override void OnStart()
    {
        base.OnStart();
        sayDuration = TalkSeconds;
    }
}
