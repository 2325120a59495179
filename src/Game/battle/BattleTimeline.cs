using Engine.Core;

namespace FGUI;

/// <summary>A short scripted scene animation of the battle (introduction, start, game over).</summary>
public abstract class BattleTimeline : Component
{
    public abstract void Play();
}
