namespace Garvo.Entity.Say.Select;

/// <summary>A question whose narrator stands still through an after phase of its own once it is answered.</summary>
public sealed class GarvoSay99003 : GarvoSayFunctionDefault
{
    public const int Id = 99003;

    protected override void OnStart() => afterDuration = 5;
}
