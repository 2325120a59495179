/*
 * Checks the generated sounds of SoundCatalog and GarvoVoice: that names resolve through a
 * registry, that effects are short, loud enough and distinct, and that music loops without a
 * click. A catalog entry is a recipe, a function that yields the sound when called. ToClip wraps
 * the result in a clip that knows its length at once but makes its samples later, so the last
 * tests compare late making with immediate making.
 */
using Engine.Audio;
using Engine.Core;
using Game.Content.Audio;

namespace Game.Tests.Content;

public class SoundTests
{
    // Every sound the game plays, by the name it is served under.
    public static TheoryData<string> EffectNames() => new()
    {
        "PlacePlant", "PlaceShovel", "TakePlant", "TakeShovel", "TakeLevelUpButton", "PutDown", "CardNotAvailable",
        "SunPickUp", "Hit", "EquipmentHit", "LoseEquipment", "LoseHead", "ZombieDeath", "ZombieBite", "PlantDeath",
        "LawnMower", "BigWave", "LastWave", "ReadySetPlant", "LevelUpSuccess", "LevelUpFail", "SkillSelect", "SkillUse",
        "SkillCoolDownEnd", "Trophy", "Explosion", "Jump", "Throw", "LobUp", "LobDown", "Shoot", "SeeZombie",
        "LaneChange", "CardClick", "ButtonClick",
    };

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_resolves_to_a_short_audible_clip(string name)
    {
        var registry = new ResourceRegistry();
        SoundCatalog.Register(registry);

        var clip = registry.Load<AudioClip>("Audio/Effects/" + name);

        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 0.05f, 2.5f);
        // The peak is the largest magnitude, so a sound that swings mostly below zero is measured
        // correctly. The upper bound of 1 is full scale.
        var peak = clip.Samples.Max(Math.Abs);
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Fact]
    public void No_two_effects_sound_the_same()
    {
        // Runs the catalog's own recipes rather than EffectNames, so an effect missing from that
        // list is still compared.
        var clips = SoundCatalog.Effects.ToDictionary(e => e.Key, e => e.Value().Samples);
        var names = clips.Keys.ToArray();
        // Starting j after i visits each pair once and never compares a sound with itself.
        for (var i = 0; i < names.Length; i++)
            for (var j = i + 1; j < names.Length; j++)
            {
                var (a, b) = (clips[names[i]], clips[names[j]]);
                Assert.False(a.Length == b.Length && a.AsSpan().SequenceEqual(b), $"{names[i]} and {names[j]} are the same sound");
            }
    }

    [Theory]
    [InlineData(SoundCatalog.BeforeStartMusic)]
    [InlineData(SoundCatalog.BattleMusic)]
    [InlineData(SoundCatalog.TitleMusic)]
    public void Music_loops_last_a_minute_and_join_without_a_jump(string name)
    {
        var registry = new ResourceRegistry();
        SoundCatalog.Register(registry);

        var clip = registry.Load<AudioClip>("Audio/Music/" + name);

        Assert.True(clip.Length >= 60f, $"{name} lasts {clip.Length} s");
        var s = clip.Samples;
        // When the clip loops, the last sample is followed by the first, so this is the size of
        // the step heard at the join.
        var seam = Math.Abs(s[0] - s[^1]);
        var meanStep = 0.0;
        for (var i = 1; i < s.Length; i++) meanStep += Math.Abs(s[i] - s[i - 1]);
        // The number of steps is one less than the number of samples. With a mean step of 0.01, a
        // seam of up to 0.03 passes.
        meanStep /= s.Length - 1;
        Assert.True(seam <= 3 * meanStep, $"the loop jumps by {seam} at its seam; a step inside is {meanStep} on average");
        // The loop must not be silent at its seam either: the tails of the end ring into the start.
        Assert.True(s.Take(2000).Max(Math.Abs) > 0.01f);
    }

    [Theory]
    [InlineData(SoundCatalog.TitleMusic, "ReadySetPlant")]
    [InlineData(SoundCatalog.BattleMusic, "Explosion")]
    public async Task A_sound_made_later_or_on_a_worker_is_the_sound_made_at_once(string music, string effect)
    {
        foreach (var recipe in new[] { SoundCatalog.Music[music], SoundCatalog.Effects[effect] })
        {
            // The recipe is called anew for each version, so the reference samples are not handed
            // to the later clip.
            var atOnce = recipe().Samples;
            var later = recipe().ToClip("later");
            // This has to come before any use of later.Samples, which needs the finished sound.
            // The count below must be known without making it.
            Assert.False(later.IsMade, "the clip is made before it is asked for");
            Assert.Equal(atOnce.Length, later.SampleCount);

            // Other sounds made in between, and the making moved to a worker, change nothing.
            _ = SoundCatalog.Effects["Hit"]().Samples;
            // Awaited so that the comparison reads samples the worker has finished.
            await later.MakeAhead();

            Assert.Equal(atOnce, later.Samples);
        }
    }

    [Fact]
    public async Task A_voice_line_made_later_is_the_line_made_at_once()
    {
        var clip = GarvoVoice.Speak("你好，僵尸！");
        // Taken before the clip is made, to be compared below with the length worked out from the
        // real samples. The match is exact, so the promised length may not be an estimate.
        var length = clip.Length;
        Assert.False(clip.IsMade);

        await clip.MakeAhead();

        Assert.Equal(GarvoVoice.Speak("你好，僵尸！").Samples, clip.Samples);
        Assert.Equal(length, clip.Samples.Length / (float)clip.SampleRate);
    }

    [Fact]
    public void Effects_are_made_once_and_shared()
    {
        var a = new ResourceRegistry();
        var b = new ResourceRegistry();
        SoundCatalog.Register(a);
        SoundCatalog.Register(b);

        // Each registry was filled separately, so the one shared clip must come from the catalog
        // and not from a registry's own cache.
        Assert.Same(a.Load<AudioClip>("Audio/Effects/Hit"), b.Load<AudioClip>("Audio/Effects/Hit"));
    }
}
