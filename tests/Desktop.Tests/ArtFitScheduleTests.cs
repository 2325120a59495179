/*
 * Replays sequences of frames, written in a small text notation, through one ArtFitSchedule and
 * compares the frames it answers true for. In these cases a changed size is fitted 12 frames after
 * its last change, as 20 + 12 = 32, even if the camera changes meanwhile, while a new camera at a
 * settled size is fitted at once.
 */
using Desktop;

namespace Desktop.Tests;

public class ArtFitScheduleTests
{
    // Frames as runs of "count x height camera", from a view 603 high; then the frames (from 0) the art is fitted in.
    [Theory]
    [InlineData("40x603A", new[] { 0 })]
    [InlineData("20x603A 40x1080A", new[] { 0, 32 })]
    [InlineData("5x603A 1x700A 1x800A 1x900A 1x1000A 1x1080A 30x1080A", new[] { 0, 21 })]
    [InlineData("5x603A 10x603B 10x603C", new[] { 0, 5, 15 })]
    [InlineData("5x603A 3x1080A 20x1080B", new[] { 0, 17 })]
    [InlineData("5x603A 6x1080A 30x603A", new[] { 0, 23 })]
    public void Art_is_fitted_once_the_view_size_settles_and_for_each_new_camera(string frames, int[] fits)
    {
        // 603 * 16 / 9 is exactly 1072, so a first run at 603 is no resize.
        var schedule = new ArtFitSchedule(1072, 603);
        var cameras = new Dictionary<char, object>();
        var fitted = new List<int>();
        var frame = 0;
        foreach (var run in frames.Split(' '))
        {
            var count = int.Parse(run[..run.IndexOf('x')]);
            var height = int.Parse(run[(run.IndexOf('x') + 1)..^1]);
            var camera = cameras.TryGetValue(run[^1], out var c) ? c : cameras[run[^1]] = new object();
            for (var i = 0; i < count; i++, frame++)
                if (schedule.Frame(height * 16 / 9, height, camera)) fitted.Add(frame);
        }
        Assert.Equal(fits, fitted);
    }
}
