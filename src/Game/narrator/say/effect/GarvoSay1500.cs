namespace Garvo.Entity.Say.Effect;

/// <summary>The narrator takes the level-up tool away for a while.</summary>
public sealed class GarvoSay1500() : BlockTrayToolLine(TrayTool.LevelUp);
