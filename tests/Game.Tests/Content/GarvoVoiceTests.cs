/*
 * Checks the voice synthesised from a line's text, and how such voices are found by resource path.
 * GarvoVoice.Speak turns text into a clip directly, and the first tests compare its length and
 * samples. GarvoVoiceLines puts voices into a registry, either one line at a time or for whole
 * tables through a delegate that is called only when a path needs it.
 */
using Engine.Audio;
using Engine.Core;
using Game.Content.Audio;

namespace Game.Tests.Content;

public class GarvoVoiceTests
{
    [Theory]
    [InlineData("好", "好啊")]
    [InlineData("今天天气不错", "今天天气不错，我们去草坪上走走吧")]
    [InlineData("你好", "你好。你好。")]
    [InlineData("OK", "OK OK OK OK")]
    public void A_longer_line_gives_a_longer_voice(string shorter, string longer)
    {
        Assert.True(GarvoVoice.Speak(longer).Length > GarvoVoice.Speak(shorter).Length);
    }

    [Fact]
    public void About_one_syllable_per_character()
    {
        var ten = GarvoVoice.Speak("一二三四五六七八九十").Length;
        // Ten characters may take from ten shortest to ten longest syllables, plus 0.2 of slack at
        // the upper end.
        Assert.InRange(ten, 10 * GarvoVoice.MinSyllable, 10 * GarvoVoice.MaxSyllable + 0.2f);
    }

    [Fact]
    public void The_same_text_always_gives_the_same_voice_and_other_text_another()
    {
        var a = GarvoVoice.Speak("给你一点阳光吧！").Samples;
        var b = GarvoVoice.Speak("给你一点阳光吧！").Samples;
        // Differs from the first text in one character, which must be enough to change the
        // samples.
        var c = GarvoVoice.Speak("给我一点阳光吧！").Samples;

        Assert.Equal(a, b);
        Assert.False(a.AsSpan().SequenceEqual(c));
    }

    [Theory]
    [InlineData("")]
    [InlineData("……")]
    [InlineData(null)]
    public void A_line_without_words_still_murmurs(string text)
    {
        var clip = GarvoVoice.Speak(text);
        Assert.True(clip.Length > 0.1f);
        // Length alone would let a silent clip pass, so the loudest sample is checked too.
        Assert.True(clip.Samples.Max(Math.Abs) > 0.1f);
    }

    [Fact]
    public void A_registered_line_is_served_at_its_voice_path_and_no_other()
    {
        var registry = new ResourceRegistry();
        GarvoVoiceLines.Register(registry, "Effect", "300", "我拿走你的阳光啦");

        var clip = registry.Load<AudioClip>("Audio/Garvo/Effect/300");

        Assert.NotNull(clip);
        Assert.Equal(GarvoVoice.Speak("我拿走你的阳光啦").Samples, clip.Samples);
        // The same sound name under another type must find nothing.
        Assert.Null(registry.Load<AudioClip>("Audio/Garvo/Normal/300"));
    }

    [Fact]
    public void Every_table_line_has_a_voice_at_its_sound_name_or_id_and_nothing_else_does()
    {
        var tables = cfg.ZarloUtils.Read(Game.Tests.Config.ShippedTables.Directory, _ => { });
        var registry = new ResourceRegistry();
        GarvoVoiceLines.RegisterTables(registry, () => tables);

        var effect = tables.GarvoSayEffect.DataList[0];
        // A line without a sound name is filed under its id, so id 300 would be served at
        // "Audio/Garvo/Effect/300".
        var name = string.IsNullOrEmpty(effect.SoundName) ? effect.Id.ToString() : effect.SoundName;
        var clip = registry.Load<AudioClip>("Audio/Garvo/Effect/" + name);
        Assert.NotNull(clip);
        Assert.Equal(GarvoVoice.Speak(effect.Content).Samples.Length, clip.Samples.Length);
        foreach (var line in tables.GarvoSayNormal.DataList)
        {
            var sound = string.IsNullOrEmpty(line.SoundName) ? line.Id.ToString() : line.SoundName;
            Assert.True(registry.Contains("Audio/Garvo/Normal/" + sound), $"normal line {line.Id} has no voice");
        }

        // Three ways to miss: an unknown id, an unknown type, and a path that stops before the
        // name.
        Assert.Null(registry.Load<AudioClip>("Audio/Garvo/Effect/987654"));
        Assert.Null(registry.Load<AudioClip>("Audio/Garvo/Weird/" + name));
        Assert.Null(registry.Load<AudioClip>("Audio/Garvo/Effect"));
    }

    [Fact]
    public void Asking_for_a_voice_of_another_type_reads_no_tables()
    {
        // The title asks for its own voices while the tables may still be loading: that must not wait for them.
        var tables = cfg.ZarloUtils.Read(Game.Tests.Config.ShippedTables.Directory, _ => { });
        var reads = 0;
        var registry = new ResourceRegistry();
        GarvoVoiceLines.RegisterTables(registry, () =>
        {
            reads++;
            return tables;
        });

        // Title is not a type the tables supply, so the path is turned down before the delegate
        // runs. The Normal path below then causes exactly one read, which shows that the counter
        // does work.
        Assert.False(registry.Contains("Audio/Garvo/Title/0"));
        Assert.Equal(0, reads);
        var line = tables.GarvoSayNormal.DataList[0];
        Assert.True(registry.Contains("Audio/Garvo/Normal/" + (string.IsNullOrEmpty(line.SoundName) ? line.Id.ToString() : line.SoundName)));
        Assert.Equal(1, reads);
    }

    [Theory]
    [InlineData("", "300")]
    [InlineData("Effect", "")]
    public void A_line_needs_a_type_and_a_sound_name(string type, string soundName)
    {
        // Either part being empty would leave a gap in the voice path, so Register refuses it with
        // an ArgumentException.
        Assert.Throws<ArgumentException>(() => GarvoVoiceLines.Register(new ResourceRegistry(), type, soundName, "嗨"));
    }
}
