using FGUI;

namespace Garvo.Entity.Say.Effect;

/// <summary>The player gets 50 sun when the talk ends.</summary>
public sealed class GarvoSay100 : GarvoSayFunctionDefault
{
    public const int Gift = 50;

    protected override void OnStart() => afterDuration = 2;

    protected override void OnComplete() => SunManager.Instance?.ChangeSun(Gift);
}
