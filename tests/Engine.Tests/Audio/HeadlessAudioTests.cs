/*
 * Checks the headless backend's bookkeeping: voices end by elapsed time, and the list of played
 * clips exists only when recording was asked for, either directly or through HeadlessHost.
 */
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public class HeadlessAudioTests
{
    /// <summary>
    /// 441 samples at 44100 per second last 0.01 s, less than one frame of 1/60 s, so each voice is
    /// over by the next update.
    /// </summary>
    private static readonly AudioClip Short = new("pop", new float[441], 44100);
    private static readonly AudioClip Other = new("ding", new float[441], 44100);

    [Fact]
    public void WithoutARecordALongRunLeavesNothingBehindItsSounds()
    {
        var audio = new HeadlessAudio();
        var voices = new List<int>();
        for (var i = 0; i < 10_000; i++)
        {
            voices.Add(audio.Play(Short, 1f, 1f, 0f, false));
            audio.Update(1f / 60f);
        }
        audio.Update(1f);

        Assert.DoesNotContain(voices, audio.IsPlaying);
        // Without recording, reading Played throws instead of returning an empty list, so a test
        // cannot mistake it for silence.
        var e = Assert.Throws<InvalidOperationException>(() => audio.Played);
        Assert.Contains("no record", e.Message);
    }

    [Fact]
    public void ARecordingBackendListsTheClipsStartedInOrder()
    {
        var audio = new HeadlessAudio(recordPlays: true);

        audio.Play(Short, 1f, 1f, 0f, false);
        // Playing null is accepted but leaves no entry in the record.
        audio.Play(null, 1f, 1f, 0f, false);
        audio.Play(Other, 0.5f, 2f, 0f, true);
        audio.Play(Short, 1f, 1f, 0f, false);

        Assert.Equal(new[] { Short, Other, Short }, audio.Played);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTestHostRecordsUnlessToldNotTo(bool record)
    {
        var host = new HeadlessHost(recordSounds: record);
        host.Audio.Play(Short, 1f, 1f, 0f, false);

        if (record) Assert.Equal(new[] { Short }, host.Audio.Played);
        else Assert.Throws<InvalidOperationException>(() => host.Audio.Played);
    }
}
