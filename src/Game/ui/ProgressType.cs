/*
 * Tells a wave progress bar (0) from a boss health bar (1).
 */
namespace FGUI.Enum;

public enum ProgressType
{
    WaveProgressBar = 0,
    BossHealthBar = 1,
}
