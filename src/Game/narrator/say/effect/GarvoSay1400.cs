namespace Garvo.Entity.Say.Effect;

/// <summary>The narrator takes the shovel away for a while.</summary>
public sealed class GarvoSay1400() : BlockTrayToolLine(TrayTool.Shovel);
