using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// A dialog that plays its opening transition in the step it comes on stage (attached, or shown again). The step
/// decides, not the drawn frame, so a window that steps several times per drawn frame and a headless run open it
/// alike.
/// </summary>
public sealed class PopUpBox : UiComponent
{
    public PopUpBox() => UiRoot.Current?.WatchAppearance(this);

    /// <summary>The transition played forward when the box appears.</summary>
    public string OpenTransition { get; set; }

    protected override void OnAppear()
    {
        var open = GetTransition(OpenTransition);
        if (open == null || open.Playing) return;
        open.Play();
    }
}
