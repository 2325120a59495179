namespace Garvo.Entity.Say.Fixed;

/// <summary>A short talk of a second and a half.</summary>
public sealed class GarvoSay500 : GarvoSayFunctionDefault
{
    public const float TalkSeconds = 1.5f;

    protected override void OnStart() => sayDuration = TalkSeconds;
}
