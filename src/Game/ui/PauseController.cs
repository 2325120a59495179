using Engine.Core;
using Engine.UI;
using Game.Content.Ui;

namespace FGUI.Controller;

/// <summary>
/// The battle's own pause: the scene clock stops, so nothing of the battle moves and its sounds are held, and
/// "PauseBox" dims the battle. The box, the right-hand buttons and the game menu keep answering.
/// </summary>
public sealed class PauseController : SceneSingleton<PauseController>
{
    private UiComponent _box;

    public bool IsPaused => Host.Clock.Paused;

    public void Toggle()
    {
        if (IsPaused) Resume();
        else Pause();
    }

    public void Pause()
    {
        if (IsPaused) return;
        Host.Clock.Paused = true;
        var box = Box();
        if (box != null) box.Visible = true;
        ShowButtons(true);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        Host.Clock.Paused = false;
        if (_box is { IsDisposed: false }) _box.Visible = false;
        ShowButtons(false);
    }

    /// <summary>The pause box, made and attached on the first pause (again if the interface was torn down since).</summary>
    private UiComponent Box()
    {
        if (_box is { IsDisposed: false } && _box.Parent != null) return _box;
        var root = UiRoot.Current;
        _box = FGUIInitController.Create(PauseBoxBuilder.Name);
        if (_box == null || root == null) return null;
        _box.RenderLayer = UiLayers.Pause;
        _box.GetChild(PauseBoxBuilder.Resume)?.OnClick.Set(_ => Resume());
        // A touch screen has no keys to name.
        if (_box.GetChild(PauseBoxBuilder.Hint) is { } hint) hint.Visible = GameConstant.platform != 1;
        root.AddChild(_box);
        return _box;
    }

    /// <summary>While paused the right-hand buttons rise over the pause box, and the pause button says it resumes.</summary>
    private static void ShowButtons(bool paused)
    {
        var right = FGUIConstant.rightButtonBoxComponent;
        if (right == null) return;
        right.RenderLayer = paused ? UiLayers.Menu : UiLayers.Box;
        if (right.GetChild(RightButtonBoxBuilder.Pause) is UiButton button)
            button.Title = paused ? RightButtonBoxBuilder.ResumeTitle : RightButtonBoxBuilder.PauseTitle;
    }
}
