/*
 * Drives the wave manager through short hand-made wave tables and checks when zombies appear, in
 * what order, and what holds a wave back. Battle builds a started scene from the given waves, and
 * Record steps it while logging newcomers. Banners, flags and the progress bar are small
 * stand-alone components handed over through static fields, which Dispose clears after each test.
 */
using Engine.UI;
using FGUI;
using Zombie.Entity;
using static Game.Tests.Zombies.ZombieScene;

namespace Game.Tests.Zombies;

public class ZombieWaveTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The test runner makes a new instance for each test and disposes it, so a banner or bar left
    /// in these static fields cannot reach the next test.
    /// </summary>
    public void Dispose()
    {
        FGUIConstant.textBoxComponent = null;
        FGUIConstant.waveProgressBarComponent = null;
    }

    /// <summary>
    /// Wave type 0 goes with the replaced table, since ZombieScene writes the given waves to that
    /// one. The scene's own first step runs before the battle is marked started, so it uses up none
    /// of the first wave's wait.
    /// </summary>
    private static ZombieScene Battle(float intervalPower, params object[] waves)
    {
        var scene = new ZombieScene(5, waves);
        scene.Game.waveType = 0;
        scene.Game.difficultyEntity.IntervalPower = intervalPower;
        scene.Game.started = true;
        return scene;
    }

    /// <summary>Steps the battle and notes when each new zombie appears (seconds from now) and its kind, in order.</summary>
    private static List<(float At, int Id)> Record(ZombieScene scene, float seconds)
    {
        // Zombies already in the scene are marked as seen, so a second Record call logs only
        // newcomers, timed from its own start.
        var seen = scene.Host.Scene.Roots.Select(o => o.GetComponent<ZombieEntity>()).Where(z => z != null).ToHashSet();
        var log = new List<(float, int)>();
        var start = scene.Host.Clock.Now;
        while (scene.Host.Clock.Now < start + seconds)
        {
            scene.Headless.Step();
            // Add returns false for a zombie already in the set, so each is logged once, at the
            // end of the frame in which it first shows.
            foreach (var obj in scene.Host.Scene.Roots)
                if (obj.GetComponent<ZombieEntity>() is { } z && seen.Add(z)) log.Add(((float)(scene.Host.Clock.Now - start), z.id));
        }
        return log;
    }

    /// <summary>
    /// The power scales the wait and the gap between zombies, where the gap is duration / count. In
    /// the last row the wait is 1 * 1.5 = 1.5 s and the gap 20 / 8 * 1.5 = 3.75 s; the first zombie
    /// comes one gap after the wait, at 5.25 s, and the eighth at 1.5 + 8 * 3.75 = 31.5 s.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 3, 1f, new[] { 5f, 5f, 5f })] // no duration: the whole wave at once
    [InlineData(5f, 0f, 2, 1.5f, new[] { 7.5f, 7.5f })]
    [InlineData(2f, 10f, 5, 1f, new[] { 4f, 6f, 8f, 10f, 12f })]
    [InlineData(1f, 20f, 8, 1.5f, new[] { 5.25f, 9f, 12.75f, 16.5f, 20.25f, 24f, 27.75f, 31.5f })]
    public void Waits_and_spawn_intervals_scale_with_the_interval_power(float wait, float duration, int count, float power, float[] times)
    {
        using var scene = Battle(power, Wave(wait, duration, false, "2001*" + count));
        var log = Record(scene, times[^1] + 1f);

        Assert.Equal(times.Length, log.Count);
        // the spawn counter restarts from 0 once it passes the interval, so each interval may run a frame over
        for (var i = 0; i < times.Length; i++) Assert.InRange(log[i].At, times[i], times[i] + (i + 3) * Frame);
    }

    [Fact]
    public void An_ordered_wave_lets_its_entries_out_as_written_and_a_shuffled_one_lets_its_first_out_last()
    {
        using (var ordered = Battle(1f, Wave(0.5f, 0f, false, "2006*2", "2004")))
            Assert.Equal([2006, 2006, 2004], Record(ordered, 1f).Select(e => e.Id));

        using var shuffled = Battle(1f, Wave(0.5f, 0f, true, "2006", "2004*2", "2005", "2002"));
        var ids = Record(shuffled, 1f).Select(e => e.Id).ToList();
        Assert.Equal([2002, 2004, 2004, 2005, 2006], ids.Order());
        // The sorted comparison above proves that nothing is lost or doubled. Only the place of
        // the first entry is fixed by a shuffle, so only that one is asserted.
        Assert.Equal(2006, ids[^1]);
    }

    [Fact]
    public void Big_waves_wait_for_their_banner_and_take_one_flag_each_while_flags_last()
    {
        // Two big waves share a single flag, so the second must still run with the flag queue
        // empty.
        using var scene = Battle(1f,
            Wave(1f, 0f, true, false, false, "2001"),
            Wave(1f, 0f, true, false, false, "2002"));
        var banner = new UiComponent { Name = "TextBox", Visible = false };
        var band = banner.AddChild(new UiComponent { Name = "band" });
        banner.AddTransition(new UiTransition("bigWave")).Add(band, UiTransitionProperty.Alpha, 0f, 2f, 0f, 1f);
        FGUIConstant.textBoxComponent = banner;
        var flag = new UiComponent { Name = "flag" };
        var raise = flag.AddTransition(new UiTransition("t0")).Add(flag, UiTransitionProperty.Alpha, 0f, 5f, 0f, 1f);
        scene.Waves.bigWaveFlagQueue.Enqueue(flag);

        var log = Record(scene, 8f);

        Assert.Equal([2001, 2002], log.Select(e => e.Id));
        Assert.InRange(log[0].At, 3f, 3f + 4 * Frame); // 1 s wait, then the 2 s banner
        // The second wave repeats the 1 s wait and 2 s banner after the first one's 3 s. Its
        // tolerance is wider because late frames add up.
        Assert.InRange(log[1].At, 6f, 6f + 8 * Frame);
        Assert.Empty(scene.Waves.bigWaveFlagQueue);
        Assert.True(raise.Playing);
        Assert.False(banner.Visible);
        Assert.Equal(2, scene.Headless.Audio.Played.Count(c => c == scene.Waves.bigWaveSound));
    }

    [Fact]
    public void The_last_wave_shows_its_banner_while_its_zombies_come_and_the_bar_moves_to_each_wave()
    {
        using var scene = Battle(1f,
            Wave(0.5f, 0f, false, "2001"),
            Wave(0.5f, 4f, false, true, false, "2001*2"));
        var banner = new UiComponent { Name = "TextBox", Visible = false };
        banner.AddTransition(new UiTransition("lastWave")).Add(banner, UiTransitionProperty.Alpha, 0f, 1f, 0f, 1f);
        FGUIConstant.textBoxComponent = banner;
        var box = new UiComponent { Name = "n20" };
        var bar = box.AddChild(new UiProgressBar { Name = "n0", Min = 0, Max = 1 });
        FGUIConstant.waveProgressBarComponent = box;

        // The last wave starts at about 1 s and its banner lasts 1 s, so the checks at 1.5 s and
        // 2.5 s fall on either side of the banner's end.
        Record(scene, 1.5f);
        Assert.True(banner.Visible);
        Assert.Equal(1, scene.Headless.Audio.Played.Count(c => c == scene.Waves.lastWaveSound));
        Assert.Equal(1, scene.Waves.currentWaveIndex);
        Record(scene, 1f);
        Assert.False(banner.Visible);
        Assert.Equal(1f, bar.Value);
    }

    [Fact]
    public void A_living_boss_holds_the_next_wave_back()
    {
        using var scene = Battle(1f, Wave(1f, 0f, false, "2001"), Wave(1f, 0f, false, "2002"));
        // a boss raises the hold on its first frame, before the driver's next tick
        Assert.True(scene.Headless.WaitUntil(() => scene.LiveZombieIds().Count == 1, 2f));
        scene.Waves.hasBoss = true;

        Assert.Empty(Record(scene, 5f));
        // The first wave has ended, yet the index stays at 0: the hold acts between waves.
        Assert.Equal((0, true), (scene.Waves.currentWaveIndex, scene.Waves.currentWaveEnd));

        scene.Waves.hasBoss = false;
        var next = Record(scene, 1.5f);
        Assert.Equal([2002], next.Select(e => e.Id));
        // The next zombie needs its full 1 s wait after the release, so no wait was counted during
        // the hold.
        Assert.InRange(next[0].At, 1f, 1f + 3 * Frame);
    }

    [Fact]
    public void After_the_last_wave_the_driver_stays_idle()
    {
        using var scene = Battle(1f, Wave(0.5f, 0f, false, "2001"));
        Assert.Single(Record(scene, 1f));

        Assert.Empty(Record(scene, 10f));
        Assert.Equal((0, false, true), (scene.Waves.currentWaveIndex, scene.Waves.currentWaveWaiting, scene.Waves.currentWaveEnd));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_disabled_driver_or_an_unstarted_battle_counts_no_time(bool disable, bool started)
    {
        using var scene = Battle(1f, Wave(0.5f, 0f, false, "2001"));
        // Battle has already marked the battle started, but no frame has run since, so these
        // switches apply before the driver can count any time. Each case turns off just one of the
        // two conditions.
        scene.Waves.disable = disable;
        scene.Game.started = started;

        Assert.Empty(Record(scene, 3f));
        Assert.Equal((-1, 0f), (scene.Waves.currentWaveIndex, scene.Waves.currentWaveWaitTime));
    }

    [Fact]
    public void The_wave_list_follows_the_wave_type()
    {
        using var scene = new ZombieScene();
        var tables = cfg.ZarloUtils.Tables;
        // Type 3 has no table here and must give an empty list.
        int[] expected = [tables.ZombieTurn0.DataList.Count, tables.ZombieTurn1.DataList.Count, tables.ZombieTurn2.DataList.Count, 0];
        for (var type = 0; type < expected.Length; type++)
        {
            scene.Game.waveType = type;
            var waves = ZombieTurnEntity.CreateZombieTurnEntity();
            Assert.Equal(expected[type], waves.Count);
            // The id list is shared with the table row by reference, so changing it through a wave
            // would change the loaded table.
            if (type == 1) Assert.Same(tables.ZombieTurn1.DataList[2].ZombieIdList, waves[2].ZombieIdList);
        }
        scene.Game.waveType = 1;
        // A row of table 0 read while the wave type is 1 yields no ids.
        Assert.Empty(ZombieTurnEntity.CreateZombieTurnEntity(tables.ZombieTurn0.DataList[0]).ZombieIdList);
    }
}
