using System.Collections;
using CardSlot;
using Engine.UI;
using Garvo.Manager;

namespace Garvo.Entity.Say;

/// <summary>
/// A line whose narrator flies to a tray tool's button when the talk ends and takes the tool away for 30 s: the
/// tool is banned, and the tray shows no banned tool's button. A player holding the tool keeps it (for the shovel
/// the narrator says so). The ban is lifted 30 s later, or when the line's object goes first.
/// </summary>
public abstract class BlockTrayToolLine(TrayTool tool) : GarvoSayFunctionDefault
{
    public const float AfterSeconds = 3f;
    public const float BlockSeconds = 30f;

    private GarvoBuffManager _buffs;

    protected override void OnStart()
    {
        afterDuration = AfterSeconds;
        beforeDestroyDuration = BlockSeconds;
    }

    protected override void OnAfterSayStart() => StartCoroutine(Block());

    private IEnumerator Block()
    {
        var button = GarvoSayActions.TrayButton(tool.Button);
        if (button != null)
        {
            yield return GarvoSayActions.FlyTo(button, GarvoSayActions.ButtonOffset);
            _buffs = GarvoBuffManager.Instance;
            if (!tool.IsHeld(CardSlotManager.Instance)) tool.Ban(_buffs, true);
            else tool.SayHeld();
        }
        EndAfterPhaseSoon();
        ScheduleUndo("Restore", Restore, BlockSeconds);
    }

    private void Restore() => tool.Ban(_buffs ?? GarvoBuffManager.Instance, false);
}
