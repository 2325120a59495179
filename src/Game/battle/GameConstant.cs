namespace FGUI;

/// <summary>Process-wide game switches; they survive scene changes and are never saved.</summary>
public static class GameConstant
{
    /// <summary>Every sun picks itself up shortly after it appears.</summary>
    public static bool isAutoPickSun = true;

    /// <summary>0 desktop, 1 touch.</summary>
    public static int platform = Engine.Core.GameHost.Current?.IsTouchPlatform == true ? 1 : 0;

    /// <summary>Card tray layout 0..2.</summary>
    public static int cardSlotBoxStyle = platform == 1 ? 2 : 0;
}
