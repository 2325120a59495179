using Audio.Constant;
using Engine.Core;
using FGUI;
using Game.Tests.Config;

namespace Game.Tests.MainMenu;

/// <summary>
/// The start-up of the title fixtures: the shipped tables, the process-wide switches set (and put back on dispose),
/// the game registered on the host and its default scene, the title, loaded. Dispose tears the interface down.
/// </summary>
public sealed class TitleLaunch : IDisposable
{
    private readonly bool _autoPick = GameConstant.isAutoPickSun;
    private readonly int _platform = GameConstant.platform;
    private readonly int _trayStyle = GameConstant.cardSlotBoxStyle;
    private readonly (float, float, float) _volumes = (VolumeConstant.musicVolume, VolumeConstant.effectVolume, VolumeConstant.sayVolume);
    private readonly GameHost _host;

    /// <param name="trayStyle">the card tray layout, 0..2, when the title opens</param>
    public TitleLaunch(GameHost host, int trayStyle = 0)
    {
        cfg.ZarloUtils.LoadDirectory(ShippedTables.Directory);
        GameConstant.isAutoPickSun = true;
        GameConstant.platform = 0;
        GameConstant.cardSlotBoxStyle = trayStyle;
        _host = host;
        GameSetup.Register(host);
        host.LoadScene(GameSetup.DefaultScene);
    }

    public void Dispose()
    {
        GameConstant.isAutoPickSun = _autoPick;
        GameConstant.platform = _platform;
        GameConstant.cardSlotBoxStyle = _trayStyle;
        (VolumeConstant.musicVolume, VolumeConstant.effectVolume, VolumeConstant.sayVolume) = _volumes;
        _host.MakeCurrent();
        FGUIManager.Instance?.DestroyAllComponent();
    }
}
