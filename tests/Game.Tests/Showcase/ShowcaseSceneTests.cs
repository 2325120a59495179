/*
 * Runs the gallery, sound check and stereo check scenes on a headless host and checks that they
 * show or play what the catalogs list. Load registers art, sounds and one scene, loads it and
 * steps one frame; the tests then drive it with clicks or elapsed time. The first test goes
 * through GameSetup.Register instead, to see that the real setup offers the same scenes and
 * resources. Expected values are taken from the catalogs, so new entries are covered without
 * editing the tests.
 */
using Audio.Manager;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Audio;
using Game.Showcase;

namespace Game.Tests.Showcase;

public class ShowcaseSceneTests
{
    /// <summary>
    /// Resources are registered before the scene loads, so that its build can already find them.
    /// The single step gives the new scene its first frame before a test looks at it.
    /// </summary>
    private static HeadlessHost Load(string scene, Action<Scene> build)
    {
        var host = new HeadlessHost();
        ArtLibrary.Register(host.Host.Resources);
        SoundCatalog.Register(host.Host.Resources);
        host.Host.Scenes.Register(scene, build);
        host.Host.LoadScene(scene);
        host.Step();
        return host;
    }

    [Fact]
    public void The_game_setup_serves_the_art_the_sounds_and_both_check_scenes()
    {
        var host = new HeadlessHost();

        GameSetup.Register(host.Host);

        Assert.True(host.Host.Scenes.Contains(GalleryScene.Name));
        Assert.True(host.Host.Scenes.Contains(SoundCheckScene.Name));
        Assert.True(host.Host.Scenes.Contains(StereoCheckScene.Name));
        Assert.NotNull(host.Host.Resources.Load<Sprite>("ui://Game/levelBlue_10"));
        Assert.NotNull(host.Host.Resources.Load<AudioClip>("Audio/Effects/ReadySetPlant"));
        Assert.NotNull(host.Host.Resources.Load<AudioClip>("Audio/Music/Battle"));
    }

    [Fact]
    public void The_gallery_shows_every_painted_sprite_on_some_page_and_a_click_turns_the_page()
    {
        var host = Load(GalleryScene.Name, GalleryScene.Build);
        // Single fails unless exactly one root object carries a pager.
        var pager = host.Scene.Roots.Select(r => r.GetComponent<GalleryPager>()).Single(p => p != null);

        var shown = new HashSet<Sprite>();
        // Each turn ends with a click, so page and pager.Current advance together. The click on
        // the last page has to wrap round, which the check for 0 after the loop confirms.
        for (var page = 0; page < pager.Pages.Count; page++)
        {
            Assert.Equal(page, pager.Current);
            var visible = pager.Pages[page].Root.GetComponentsInChildren<SpriteRenderer>();
            Assert.NotEmpty(visible);
            shown.UnionWith(visible.Select(r => r.Sprite));
            Assert.All(pager.Pages.Where((_, i) => i != page), other => Assert.False(other.Root.ActiveInHierarchy));
            host.Click();
        }
        Assert.Equal(0, pager.Current);
        // Compares the sprites themselves, so a path counts as shown only if loading it yields a
        // sprite equal to one a renderer used.
        var missing = ArtCatalog.All.Select(a => a.Path).Where(p => !shown.Contains(host.Host.Resources.Load<Sprite>(p))).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_sound_check_plays_every_effect_in_turn()
    {
        var host = Load(SoundCheckScene.Name, SoundCheckScene.Build);
        var player = host.Scene.Roots.Select(r => r.GetComponent<SoundCheckPlayer>()).Single(p => p != null);
        var expected = SoundCatalog.Effects.Keys.Select(n => host.Host.Resources.Load<AudioClip>(SoundCatalog.EffectPath(n))).ToList();

        Assert.Equal(SoundCatalog.Effects.Keys.First(), player.CurrentName);
        host.WaitUntil(() => player.CurrentName == "Voice", 120f);

        // Take drops whatever was played after the effects. The rest must match the catalog in
        // order, without gaps or repeats.
        Assert.Equal(expected, host.Audio.Played.Take(expected.Count));
        host.Click();
        Assert.Equal("Music/" + SoundCatalog.Music.Keys.First(), player.CurrentName);
    }

    /// <summary>
    /// The moments lie two seconds apart after the first sound: left at 0.7, right at 2.7, left at
    /// 4.7, right at 6.7. At 0.3 nothing may be playing yet.
    /// </summary>
    [Theory]
    [InlineData(0.3f, new float[0])]
    [InlineData(0.7f, new[] { -1f })]
    [InlineData(2.7f, new[] { 1f })]
    [InlineData(4.7f, new[] { -1f })]
    [InlineData(6.7f, new[] { 1f })]
    public void The_stereo_check_pans_its_effect_left_then_right_through_the_effect_channels(float seconds, float[] pans)
    {
        var host = Load(StereoCheckScene.Name, StereoCheckScene.Build);
        var clip = host.Host.Resources.Load<AudioClip>(SoundCatalog.EffectPath(StereoCheckScene.Effect));

        host.Wait(seconds);

        var sounding = AudioManager.Instance.m_channels.Select(c => c.channel).Where(c => c.IsPlaying).ToList();
        Assert.All(sounding, c => Assert.Same(clip, c.Clip));
        // Comparing whole sequences also limits the number of sounding channels: one where a pan
        // is given, none for the empty array.
        Assert.Equal(pans, sounding.Select(c => c.PanStereo));
    }
}
