using System.Collections;
using CardSlot;
using Engine.UI;
using Garvo.Manager;

namespace Garvo.Entity.Say;

/// <summary>
/// A line whose narrator flies to a tray tool's button when the talk ends and takes the tool away for 30 s: the
/// button is hidden and the tool banned. A player holding the tool keeps it (for the shovel the narrator says so).
/// The ban is lifted and the button shown again 30 s later, or when the line's object goes first.
/// </summary>
public abstract class BlockTrayToolLine(TrayTool tool) : GarvoSayFunctionDefault
{
    public const float AfterSeconds = 3f;
    public const float BlockSeconds = 30f;

    private UiObject _button;
    private GarvoBuffManager _buffs;

    protected override void OnStart()
    {
        afterDuration = AfterSeconds;
        beforeDestroyDuration = BlockSeconds;
    }

    protected override void OnAfterSayStart() => StartCoroutine(Block());

    private IEnumerator Block()
    {
        _button = GarvoSayActions.TrayButton(tool.Button);
        if (_button != null)
        {
            yield return GarvoSayActions.FlyTo(_button, GarvoSayActions.ButtonOffset);
            _buffs = GarvoBuffManager.Instance;
            if (!tool.IsHeld(CardSlotManager.Instance))
            {
                tool.Ban(_buffs, true);
                _button.Visible = false;
            }
            else
            {
                tool.SayHeld();
            }
        }
        EndAfterPhaseSoon();
        ScheduleUndo("Restore", Restore, BlockSeconds);
    }

    private void Restore()
    {
        tool.Ban(_buffs ?? GarvoBuffManager.Instance, false);
        if (_button != null) _button.Visible = true;
    }
}
