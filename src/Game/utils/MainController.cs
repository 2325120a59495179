using Engine.Core;

namespace Utils;

/// <summary>Sets the frame rate when its scene wakes.</summary>
public sealed class MainController : Component
{
    protected override void Awake() => Application.TargetFrameRate = 60;
}
