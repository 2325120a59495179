/*
 * Drives one battle from the introduction to the first moment of play. Awake sets a default
 * difficulty, then Start launches a coroutine that opens the preparation dialog. PreparationEnd
 * closes that dialog and starts a second coroutine, which reaches BattleStart directly or when the
 * ready cue completes. Choices made in between sit in public fields; BattleStart reads
 * strengthenIndex, so changing it later has no effect here. Missing boxes, timelines and
 * transitions are skipped so the sequence still reaches the battle, but SunManager and
 * CardSlotManager are used without a null check and must exist by then.
 */
using System.Collections;
using Audio.Manager;
using CardSlot;
using cfg;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Garvo.Manager;

namespace FGUI;

/// <summary>
/// The life of one battle: introduction, preparation dialog, start sequence and the battle itself. Holds the
/// choices of the preparation (difficulty, wave type, narrator annoyance, strengthen option).
/// </summary>
public sealed class GameManager : SceneSingleton<GameManager>
{
    public const int CustomDifficulty = 4;
    private const int ExtraSunStrengthen = 4;
    private const int FreeShooterStrengthen = 2;
    private const int FreeShooterCard = 1002;

    /// <summary>Where the narrator stands once it has walked on.</summary>
    public static readonly Vector3 NarratorStage = new(3f, -1.22f, 0f);

    public int difficulty;
    public Entity.GameDifficultyEntity difficultyEntity;
    public int strengthenIndex;
    public int waveType;
    public int popularity = 3;
    public bool started;
    public int resolution;
    public GameObject trophyPrefab;
    public BattleTimeline preparationStart;
    public BattleTimeline preparationEnd;
    public AudioClip beforeStartMusic;
    public AudioClip afterStartMusic;
    public AudioClip readySetPlantSound;
    public AudioSource backgroundMusic;

    private bool _startFlag;

    /// <summary>The start button has been accepted; later presses do nothing.</summary>
    public bool StartAccepted => _startFlag;

    protected override void Awake()
    {
        base.Awake();
        difficulty = 1;
        // Loads record 1 to match the difficulty field, so difficultyEntity is filled before the
        // dialog opens. CreateEntity copies the values, which keeps later edits out of the table
        // record.
        difficultyEntity = Entity.GameDifficultyEntity.CreateEntity(ZarloUtils.Tables.GameDifficulty.Get(1));
    }

    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        PlayMusic(beforeStartMusic);
        // The coroutine is started by name, so renaming the method means changing this string too;
        // the compiler will not notice a mismatch.
        StartCoroutine("PreparationStartIEnumerator");
    }

    private void PlayMusic(AudioClip clip)
    {
        if (backgroundMusic == null) return;
        backgroundMusic.Clip = clip;
        backgroundMusic.Play();
    }

    public IEnumerator PreparationStartIEnumerator()
    {
        preparationStart?.Play();
        yield return new WaitForSeconds(1.5f);
        FGUIManager.Instance?.OpenPreparation();
    }

    /// <summary>
    /// Fills the custom difficulty from the dialog's fields. False, with nothing changed, when a field is empty or
    /// not a plain decimal number (<see cref="CustomDifficultyInput"/>).
    /// </summary>
    public bool ApplyCustomDifficulty(string health, string interval, string speed, string attack, string sun, int levelUpMode)
    {
        // All five fields are parsed into locals before anything is written, which is what keeps a
        // rejected input from leaving a half-changed difficulty. The parameters run health,
        // interval, speed, attack, sun, unlike the field order of the entity.
        if (!CustomDifficultyInput.TryParsePower(health, out var h) || !CustomDifficultyInput.TryParsePower(interval, out var i)
            || !CustomDifficultyInput.TryParsePower(speed, out var s) || !CustomDifficultyInput.TryParsePower(attack, out var a)
            || !CustomDifficultyInput.TryParseSun(sun, out var wholeSun)) return false;
        // The sun counter is set here as well as InitSun, because BattleStart does not read
        // InitSun; it only adds to the current sunValue.
        SunManager.Instance.sunValue = wholeSun;
        SunManager.Instance.UpdateSunUI();
        difficultyEntity.Id = CustomDifficulty;
        difficultyEntity.Name = "自定义";
        difficultyEntity.HealthPower = h;
        difficultyEntity.IntervalPower = i;
        difficultyEntity.SpeedPower = s;
        difficultyEntity.AttackPower = a;
        difficultyEntity.InitSun = wholeSun;
        difficultyEntity.LevelUpMode = levelUpMode;
        return true;
    }

    /// <summary>The start button, accepted once: the dialog closes and the start sequence runs.</summary>
    public void PreparationEnd()
    {
        if (_startFlag) return;
        // Set before the closing transition starts, so a second press during the animation cannot
        // launch a second start sequence. Nothing in this class resets it.
        _startFlag = true;
        var box = FGUIConstant.preparationBoxComponent;
        var closing = box?.GetTransition("t0");
        // Null covers both a missing box and a box without the transition, hence the separate box
        // check before hiding it.
        if (closing == null)
        {
            if (box != null) box.Visible = false;
            StartCoroutine("PreparationEndIEnumerator");
            return;
        }
        // The opening transition is played backwards, and the sequence goes on only from its
        // completion callback.
        closing.PlayReverse(() =>
        {
            box.Visible = false;
            StartCoroutine("PreparationEndIEnumerator");
        });
    }

    public IEnumerator PreparationEndIEnumerator()
    {
        // Must run before the progress bar field is read on the next line, so that a bar built by
        // this call is the one added to the root.
        FGUIInitController.Instance?.InitProgressBarBox();
        var bar = FGUIConstant.progressBarBoxComponent;
        if (bar != null) UiRoot.Current?.AddChild(bar);
        preparationEnd?.Play();
        yield return new WaitForSeconds(1f);
        var text = FGUIConstant.textBoxComponent;
        if (text != null) text.Visible = true;
        NarratorWalkOn();
        AudioManager.Instance?.PlayOneShot(readySetPlantSound, AudioManager.UseEffectVolume, 0, 1);
        var cue = text?.GetTransition("startReady");
        // Without a text box or its cue there is no completion callback to wait for, so the battle
        // starts at once.
        if (cue == null) BattleStart();
        else cue.Play(BattleStart);
    }

    /// <summary>The narrator walks onto the lawn.</summary>
    private static void NarratorWalkOn()
    {
        var garvo = GarvoManager.Instance;
        if (garvo?.garvoObj == null) return;
        // The behaviour manager is enabled in the callback of the walk, not before it. If there is
        // no narrator object, the early return leaves it untouched.
        garvo.Move(new Vector2(NarratorStage.X, NarratorStage.Y), 1f, false, null, () =>
        {
            if (GarvoBehaviorManager.Instance is { } behaviour) behaviour.enabled = true;
        });
    }

    private void BattleStart()
    {
        var text = FGUIConstant.textBoxComponent;
        if (text != null) text.Visible = false;
        ShowWithTransition(FGUIConstant.cardSlotBoxComponent);
        ShowWithTransition(FGUIConstant.progressBarBoxComponent);
        // The camera is back on the lawn and the tray on the root: the counter's place is final now.
        SunManager.Instance.SetSunPosition();
        started = true;
        PlayMusic(afterStartMusic);
        var cards = CardSlotManager.Instance.cardList;
        foreach (var card in cards)
            if (card.needWarmUp) card.StartCoolDown();
        // The bonus is added to whatever the counter holds: 50 sun becomes 750.
        if (strengthenIndex == ExtraSunStrengthen)
        {
            SunManager.Instance.sunValue += 700;
            SunManager.Instance.UpdateSunUI();
        }
        if (strengthenIndex == FreeShooterStrengthen)
        {
            var shooter = cards.Find(c => c.id == FreeShooterCard);
            if (shooter != null)
            {
                // Clears both the base cost and the current cost, then refreshes the tray so the
                // shown price follows.
                shooter.defaultSun = shooter.sun = 0;
                FGUIManager.Instance?.UpdateCardSlotSun();
            }
        }
        // The extra sun option also removes the warm-up. This has to come after the StartCoolDown
        // loop above, which would otherwise put the cards back on cooldown.
        if (strengthenIndex != ExtraSunStrengthen) return;
        foreach (var card in cards)
        {
            card.needWarmUp = false;
            card.currentCoolDown = 0;
        }
    }

    private static void ShowWithTransition(UiComponent box)
    {
        if (box == null) return;
        box.Visible = true;
        box.GetTransition("t0")?.Play();
    }
}
