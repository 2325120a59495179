/*
 * Holds shared static references that start out null and are published here for other code to
 * read, so readers such as the autoplayer test for null as well as visibility.
 */
using Engine.UI;

namespace FGUI;

/// <summary>Process-wide handles of the interface's top-level boxes.</summary>
public static class FGUIConstant
{
    public static UiComponent cardSlotBoxComponent;
    public static UiComponent cardTextBox;
    public static UiComponent gameOverBoxComponent;
    public static UiComponent preparationBoxComponent;
    public static UiComponent textBoxComponent;
    public static UiComponent progressBarBoxComponent;
    public static UiComponent waveProgressBarComponent;
    public static UiComponent bossHealthBarComponent;
    /// <summary>
    /// Null, hidden, off stage or alpha below 0.05 all read as no open question in
    /// OpenQuestion.Read.
    /// </summary>
    public static UiComponent garvoSayDialogBoxComponent;
    public static UiComponent rightButtonBoxComponent;
    public static UiComponent gameMenuBoxComponent;
    public static UiComponent mainMenuBoxComponent;
    /// <summary>
    /// BattleOutcome.Read tests this before the scene, so a visible box means victory even when the
    /// defeat flag is set.
    /// </summary>
    public static UiComponent victoryBoxComponent;
    public static UiComponent handbookBoxComponent;
}
