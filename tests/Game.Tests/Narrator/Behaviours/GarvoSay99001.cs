namespace Garvo.Entity.Say.Effect;

/// <summary>An effect line whose behaviour never allows it.</summary>
public sealed class GarvoSay99001 : GarvoSayFunctionDefault
{
    public const int Id = 99001;

    public override bool OnCondition() => false;
}
