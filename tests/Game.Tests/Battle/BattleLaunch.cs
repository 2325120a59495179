using Audio.Constant;
using Engine.Core;
using FGUI;
using Game.Scenes;
using Game.Tests.Config;

namespace Game.Tests.Battle;

/// <summary>
/// The one start-up of the battle and title fixtures: the tables loaded (the shipped ones, or a copy with some files
/// replaced), the process-wide switches set (volumes put back too), the game registered on the host and its scene
/// ("Level1" unless told otherwise) loaded. Every switch is set here rather than left to the caller, so a battle starts the same whatever ran
/// before it. Dispose puts the switches and the shipped tables back and tears the interface down.
/// </summary>
public sealed class BattleLaunch : IDisposable
{
    private readonly bool _autoPick = GameConstant.isAutoPickSun;
    private readonly int _platform = GameConstant.platform;
    private readonly int _trayStyle = GameConstant.cardSlotBoxStyle;
    private readonly (float Music, float Effect, float Say) _volumes =
        (VolumeConstant.musicVolume, VolumeConstant.effectVolume, VolumeConstant.sayVolume);
    private readonly GameHost _host;
    private readonly string _tables;

    /// <param name="trayStyle">the card tray layout, 0..2</param>
    /// <param name="replacedTables">table file name (without ".json") to the text it holds for this battle</param>
    /// <param name="scene">the scene to load</param>
    public BattleLaunch(GameHost host, bool autoPickSun = true, int platform = 0, int trayStyle = 0,
        IReadOnlyDictionary<string, string> replacedTables = null, string scene = Level1Scene.Name)
    {
        if (replacedTables is { Count: > 0 }) _tables = CopyOfTables(replacedTables);
        cfg.ZarloUtils.LoadDirectory(_tables ?? ShippedTables.Directory);
        GameConstant.isAutoPickSun = autoPickSun;
        GameConstant.platform = platform;
        GameConstant.cardSlotBoxStyle = trayStyle;
        _host = host;
        GameSetup.Register(host);
        host.LoadScene(scene);
    }

    private static string CopyOfTables(IReadOnlyDictionary<string, string> replaced)
    {
        var folder = Directory.CreateTempSubdirectory("battle-tables-").FullName;
        foreach (var file in Directory.GetFiles(ShippedTables.Directory))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        foreach (var (name, text) in replaced) File.WriteAllText(Path.Combine(folder, name + ".json"), text);
        return folder;
    }

    public void Dispose()
    {
        GameConstant.isAutoPickSun = _autoPick;
        GameConstant.platform = _platform;
        GameConstant.cardSlotBoxStyle = _trayStyle;
        (VolumeConstant.musicVolume, VolumeConstant.effectVolume, VolumeConstant.sayVolume) = _volumes;
        _host.MakeCurrent();
        FGUIManager.Instance?.DestroyAllComponent();
        if (_tables == null) return;
        cfg.ZarloUtils.LoadDirectory(ShippedTables.Directory);
        Directory.Delete(_tables, true);
    }
}
