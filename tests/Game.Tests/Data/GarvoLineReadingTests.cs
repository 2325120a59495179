using Garvo.Entity;
using Garvo.Enum;
using Garvo.Manager;
using Game.Tests.Narrator;

namespace Game.Tests.Data;

/// <summary>
/// Every line of the narrator's tables stays up long enough to be read. A line's talk time is what its behaviour
/// makes it on the battle's own narrator: the voice's length, a question's answer time, or a duration the line's
/// class sets for itself.
/// </summary>
public class GarvoLineReadingTests
{
    /// <summary>
    /// Characters read per second. Adults read Chinese prose at some 5 to 8 characters a second; a short line in a
    /// bubble, glanced at in the middle of a battle, is held to 6, on the slower side of that range.
    /// </summary>
    public const float ReadingPace = 6f;

    /// <summary>The dialog fades in over half a second; its text is taken to be legible from half-way.</summary>
    public const float UnreadableStart = GarvoManager.DialogFadeSeconds / 2;

    /// <summary>The characters a reader takes in: letters and digits of any script; punctuation and spaces are skipped.</summary>
    public static int ReadCharacters(string text) => (text ?? "").Count(char.IsLetterOrDigit);

    /// <summary>Seconds the text needs at <see cref="ReadingPace"/>, counted from when it becomes legible.</summary>
    public static float ReadingTime(string text) => UnreadableStart + ReadCharacters(text) / ReadingPace;

    [Theory]
    [InlineData("铲子没收，三十秒！", 7)]
    [InlineData("给我25阳光，看我心情！", 10)]
    [InlineData("……", 0)]
    [InlineData("OK，好的", 4)]
    public void Only_letters_and_digits_count_as_read(string text, int read) => Assert.Equal(read, ReadCharacters(text));

    private static IEnumerable<GarvoSayEntity> TableLines(cfg.Tables t) =>
        t.GarvoSayNormal.DataList.Select(GarvoSayEntity.CreateGarvoSay)
            .Concat(t.GarvoSayEffect.DataList.Select(GarvoSayEntity.CreateGarvoSay))
            .Concat(t.GarvoSaySelect.DataList.Select(GarvoSayEntity.CreateGarvoSay))
            .Concat(t.GarvoSayOption.DataList.Select(GarvoSayEntity.CreateGarvoSay))
            .Concat(t.GarvoSayFixed.DataList.Select(GarvoSayEntity.CreateGarvoSay));

    /// <summary>
    /// Starts the line on the narrator and reads its talk time once its behaviour has had its first frame; null for
    /// a question that waits for its answer however long it takes.
    /// </summary>
    private static float? TalkTime(NarratorBattle battle, GarvoSayEntity line)
    {
        var garvo = battle.Garvo;
        garvo.TalkPush(line);
        battle.Battle.Headless.Step();
        var function = garvo.currentGarvoSayFunction;
        Assert.True(function != null && garvo.currentGarvoSayEntity == line, $"{line.type} {line.id} did not start");
        float? time = function.sayDuration != -1 ? function.sayDuration
            : line.type == SayType.Select ? null
            : garvo.audioSource.Clip?.Length;
        Assert.True(time != null || line.type == SayType.Select, $"{line.type} {line.id} has neither a voice nor a duration");
        // Whatever the line queued or began, the next one starts from silence.
        garvo.garvoSayQueue.Clear();
        garvo.TalkNext();
        return time;
    }

    [Fact]
    public void Every_line_of_the_tables_can_be_read_in_its_talk_time()
    {
        using var battle = new NarratorBattle().Started();
        var tooFast = new List<string>();
        foreach (var line in TableLines(cfg.ZarloUtils.Tables))
        {
            if (TalkTime(battle, line) is not { } talk) continue;
            // A question is read with its two answers.
            var needed = ReadingTime(line.type == SayType.Select ? line.content + line.optionATitle + line.optionBTitle : line.content);
            if (needed > talk) tooFast.Add($"{line.type} {line.id} \"{line.content}\": {talk:0.00} s up, {needed:0.00} s to read");
        }

        Assert.True(tooFast.Count == 0, string.Join("\n", tooFast));
    }
}
