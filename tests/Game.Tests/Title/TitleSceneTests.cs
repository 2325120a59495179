/*
 * Opens the real title scene on a headless host and checks its music, the tracks prepared ahead,
 * the narrator's bubble and a walking zombie. Each test builds its own TitleScreen, moves time on
 * with Wait or Step, then reads the result from UiRoot.Current, AudioManager.Instance or the
 * scene's objects. Those are process-wide, so the screen has to exist before Bubble or Voice is
 * read, and it is disposed when the test ends.
 */
using Audio.Manager;
using Engine.Audio;
using Engine.UI;
using Game.Content.Audio;
using Game.Content.Title;
using Game.Content.Ui;

namespace Game.Tests.MainMenu;

/// <summary>What the title shows and plays before the player touches anything.</summary>
public class TitleSceneTests
{
    /// <summary>
    /// Found by the end of its resource URL among the root's direct children; Single throws if
    /// there is no bubble or more than one.
    /// </summary>
    private static UiComponent Bubble() => Enumerable.Range(0, UiRoot.Current.NumChildren).Select(UiRoot.Current.GetChildAt)
        .OfType<UiComponent>().Single(o => o.ResourceUrl?.EndsWith("/" + GarvoSayDialogBoxBuilder.Name) == true);

    private static AudioSource Voice => AudioManager.Instance.garvoSayAudioSource;

    [Fact]
    public void The_title_plays_its_own_music_under_the_games_name()
    {
        using var title = new TitleScreen();
        title.Headless.Wait(1f);

        var music = AudioManager.Instance.backgroundMusicAudioSource;
        Assert.Equal(SoundCatalog.MusicPath(SoundCatalog.TitleMusic), music.Clip?.Name);
        Assert.True(music.IsPlaying && music.Loop, "the title music does not loop");
        var logo = UiRoot.Current.GetChild<UiComponent>(TitleLogoBuilder.Name);
        Assert.Equal(GameInfo.Title, logo.GetChild<UiText>(TitleLogoBuilder.NameText).Text);
    }

    [Fact]
    public void The_title_asks_for_the_battles_music_to_be_made_ahead()
    {
        using var title = new TitleScreen();
        title.Headless.Wait(1f);

        var prepared = title.Headless.Audio.Prepared.Select(c => c.Name).ToArray();
        // The order counts too, and a third prepared track would fail the comparison.
        Assert.Equal(new[] { SoundCatalog.BeforeStartMusic, SoundCatalog.BattleMusic }.Select(SoundCatalog.MusicPath), prepared);
        Assert.All(title.Headless.Audio.Prepared, c => Assert.True(c.Length >= 60f, $"{c.Name} is cut short"));
    }

    [Fact]
    public void The_narrator_greets_with_its_lines_in_turn_voiced_while_they_show()
    {
        using var title = new TitleScreen();
        var bubble = Bubble();
        Assert.False(bubble.Visible, "the bubble shows before the narrator speaks");

        var heard = new List<string>();
        // One more than the number of lines, so the return to the first line is heard as well;
        // with 3 lines the loop stops at 4. The 40 seconds of game time only bound a narrator that
        // stalls.
        for (var t = 0f; t < 40f && heard.Count < TitleGreeting.Lines.Length + 1; t += title.Headless.FrameTime)
        {
            title.Headless.Step();
            var line = bubble.Visible ? bubble.GetChild<UiText>("n1").Text : null;
            // A line stays up for many frames and is taken once, on its first, so the voice must
            // already play on that frame. Hidden frames give null and are skipped.
            if (line == null || heard.LastOrDefault() == line) continue;
            heard.Add(line);
            Assert.True(Voice.IsPlaying, $"'{line}' shows without its voice");
            Assert.Equal(TitleGreeting.VoicePath(Array.IndexOf(TitleGreeting.Lines, line)), Voice.Clip.Name);
        }

        Assert.Equal(TitleGreeting.Lines.Append(TitleGreeting.Lines[0]), heard);
    }

    [Fact]
    public void A_zombie_walks_in_falls_and_comes_round_again()
    {
        using var title = new TitleScreen();
        // A walker without delay sets off at once, so the time worked out below needs no waiting
        // term.
        var walker = title.Host.Scene.AllObjects().Select(o => o.GetComponent<TitleWalker>()).First(w => w != null && w.Delay == 0);
        var animator = walker.GetComponent<Engine.Animation.Animator>();
        var xs = new List<float>();
        var states = new List<string>();
        // One whole round plus a second of the next: a walk of 6 units at speed 2 would count 3
        // seconds, then the death and the pause are added.
        var seconds = (walker.StartX - walker.StopX) / walker.Speed + TitleWalker.DeathSeconds + walker.Pause + 1f;

        for (var t = 0f; t < seconds; t += title.Headless.FrameTime)
        {
            title.Headless.Step();
            xs.Add(walker.Transform.LocalPosition.X);
            if (states.LastOrDefault() != animator.CurrentStateName) states.Add(animator.CurrentStateName);
        }

        Assert.Equal(new[] { "Walk", "Death", "Walk" }, states.Where(s => s != "Idle"));
        // The last step may overshoot the stopping point, by less than 0.1.
        Assert.True(xs.Min() <= walker.StopX && xs.Min() > walker.StopX - 0.1f, $"it fell at {xs.Min()}, not at {walker.StopX}");
        Assert.True(xs[^1] > walker.StopX + 1f, "it did not come round from the street again");
    }
}
