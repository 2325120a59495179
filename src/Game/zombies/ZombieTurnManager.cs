/*
 * Steps through the rows of the wave table as a small state machine held in three flags and driven
 * by Update. NextWave loads a row and sets it waiting, WaveStart ends the wait, BeginLettingOut
 * opens the release, and PlayCurrentWave empties the id queue through ZombieManager and marks the
 * end. A big wave's banner comes before the release, and until its callback runs no flag lets
 * Update do anything. BossZombie sets and clears hasBoss, which holds back only the loading of the
 * next row.
 */
using System.Globalization;
using Audio.Manager;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using FGUI;
using Zombie.Entity;

namespace Zombie.Manager;

/// <summary>
/// The wave driver: waits each wave's time, announces big and last waves, lets the wave's zombies out over its
/// duration, moves the wave bar, and holds the next wave back while a boss lives. Times scale with the difficulty's
/// interval factor.
/// </summary>
public sealed class ZombieTurnManager : SceneSingleton<ZombieTurnManager>
{
    public bool disable;
    public int currentWaveIndex = -1;
    public AudioClip bigWaveSound;
    public AudioClip lastWaveSound;
    public ZombieTurnEntity currentWaveEntity;
    public float currentWaveTime;
    public float currentWaveWaitTime;
    public bool currentWaveWaiting;
    public bool currentWaveStart;
    /// <summary>
    /// True from the start so that the first running Update reaches NextWave, which moves the index
    /// from -1 to 0.
    /// </summary>
    public bool currentWaveEnd = true;
    public Queue<int> currentWaveZombieIdQueue;
    public Queue<UiComponent> bigWaveFlagQueue = new();
    public bool hasBoss;
    private float _createZombieInterval;
    private float _currentCreateZombieInterval;
    private static float IntervalPower => GameManager.Instance.difficultyEntity.IntervalPower;

    protected override void Update()
    {
        if (disable || GameManager.Instance == null || !GameManager.Instance.started) return;
        if (currentWaveWaiting)
        {
            currentWaveWaitTime += Time.DeltaTime;
            if (currentWaveWaitTime < currentWaveEntity.WaitTime * IntervalPower) return;
            currentWaveWaiting = false;
            WaveStart();
        }
        if (currentWaveStart && !currentWaveEnd)
        {
            currentWaveTime += Time.DeltaTime;
            PlayCurrentWave();
            return;
        }
        // After the last row NextWave returns early with the end flag still true, so this call
        // repeats each frame without effect.
        if (currentWaveEnd && !hasBoss) NextWave();
    }

    /// <summary>Ends the current wave (letting out at once whatever it still holds) and prepares the next one.</summary>
    public void NextWave()
    {
        // Matters only when NextWave is called on a wave still waiting or running; Update calls it
        // only after the end.
        if (!currentWaveEnd)
            while (currentWaveZombieIdQueue is { Count: > 0 })
                ZombieManager.Instance.CreateZombie(currentWaveZombieIdQueue.Dequeue());
        var rows = ZombieTurnEntity.Rows();
        if (currentWaveIndex + 1 >= rows.Count) return;
        currentWaveTime = 0;
        currentWaveWaitTime = 0;
        currentWaveWaiting = true;
        currentWaveStart = false;
        currentWaveEnd = false;
        currentWaveIndex += 1;
        currentWaveZombieIdQueue = new Queue<int>();
        currentWaveEntity = ZombieTurnEntity.CreateZombieTurnEntity(rows[currentWaveIndex]);
        var ids = new List<int>();
        foreach (var entry in currentWaveEntity.ZombieIdList)
        {
            Utils.Debug.Log(entry + "加入队列", "僵尸");
            if (!AddEntry(ids, entry))
            {
                Utils.Debug.LogError($"wave {currentWaveIndex}: '{entry}' is neither an id nor an id*count; the wave stays empty");
                // Leaves before anything is queued, so the valid entries ahead of the bad one are
                // dropped too; the wave still waits and is announced, then ends at once.
                return;
            }
        }
        if (currentWaveEntity.IsRandom) ids = Utils.ListUtils.RandomList(ids);
        foreach (var id in ids) currentWaveZombieIdQueue.Enqueue(id);
        _createZombieInterval = 0;
        _currentCreateZombieInterval = 0;
        // With Duration 10, a factor of 1 and 5 zombies, one comes out every 2 seconds, the first
        // after 2 and the last at about 10. A Duration of 0 leaves the interval at 0, which
        // PlayCurrentWave takes as all at once.
        if (currentWaveZombieIdQueue.Count > 0 && currentWaveEntity.Duration > 0)
            _createZombieInterval = currentWaveEntity.Duration * IntervalPower / currentWaveZombieIdQueue.Count;
    }

    /// <summary>
    /// Turns "2007" into one id and "2007*3" into three; a count of zero or less adds nothing yet
    /// still succeeds.
    /// </summary>
    private static bool AddEntry(List<int> ids, string entry)
    {
        var pieces = entry.Split('*');
        if (!int.TryParse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) return false;
        if (pieces.Length == 1)
        {
            ids.Add(id);
            return true;
        }
        if (pieces.Length != 2 || !int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)) return false;
        for (var i = 0; i < count; i++) ids.Add(id);
        return true;
    }

    private void WaveStart()
    {
        if (!currentWaveEntity.BigWave)
        {
            BeginLettingOut();
            return;
        }
        var text = FGUIConstant.textBoxComponent;
        if (text != null) text.Visible = true;
        PlaySound(bigWaveSound);
        var banner = text?.GetTransition("bigWave");
        // With no banner to call back, the release must be opened here, or currentWaveStart would
        // stay false and the waves would stop.
        if (banner == null) AfterBigWaveBanner();
        else banner.Play(AfterBigWaveBanner);
    }

    private void AfterBigWaveBanner()
    {
        if (bigWaveFlagQueue.Count > 0) bigWaveFlagQueue.Dequeue().GetTransition("t0")?.Play();
        // Hidden before BeginLettingOut, because a wave that is both big and last shows the same
        // box again there.
        if (FGUIConstant.textBoxComponent != null) FGUIConstant.textBoxComponent.Visible = false;
        BeginLettingOut();
    }

    private void BeginLettingOut()
    {
        currentWaveStart = true;
        StartCurrentWave();
        UpdateWaveUI();
    }

    /// <summary>
    /// Unlike the big wave's banner, the last wave's runs while the zombies come out and does not
    /// hold them back.
    /// </summary>
    private void StartCurrentWave()
    {
        currentWaveStart = true;
        if (!currentWaveEntity.LastWave) return;
        var text = FGUIConstant.textBoxComponent;
        if (text != null) text.Visible = true;
        PlaySound(lastWaveSound);
        var banner = text?.GetTransition("lastWave");
        if (banner == null) HideText();
        else banner.Play(HideText);
    }

    private static void HideText()
    {
        if (FGUIConstant.textBoxComponent != null) FGUIConstant.textBoxComponent.Visible = false;
    }

    private void PlayCurrentWave()
    {
        // A wave with nothing to let out is over at once.
        if (currentWaveZombieIdQueue.Count == 0)
        {
            currentWaveEnd = true;
            return;
        }
        if (_createZombieInterval != 0)
        {
            _currentCreateZombieInterval += Time.DeltaTime;
            if (_currentCreateZombieInterval >= _createZombieInterval)
            {
                _currentCreateZombieInterval = 0;
                ZombieManager.Instance.CreateZombie(currentWaveZombieIdQueue.Dequeue());
            }
        }
        else
            while (currentWaveZombieIdQueue.Count > 0)
                ZombieManager.Instance.CreateZombie(currentWaveZombieIdQueue.Dequeue());
        // The wave ends once its last zombie is out, not once it is dead, so the next wait can
        // begin while zombies still walk.
        if (currentWaveZombieIdQueue.Count == 0) currentWaveEnd = true;
    }

    private void UpdateWaveUI()
    {
        if (FGUIConstant.waveProgressBarComponent?.GetChild("n0") is UiProgressBar bar)
            bar.TweenValue(currentWaveIndex, 1f, () => FGUIManager.Instance?.UpdateProgressBarBox());
    }

    private static void PlaySound(AudioClip clip)
    {
        if (clip != null) AudioManager.Instance?.PlayOneShot(clip, AudioManager.UseEffectVolume, 0, 1);
    }
}
