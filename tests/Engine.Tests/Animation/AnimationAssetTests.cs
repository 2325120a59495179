/*
 * Checks the animation data on its own, without a scene: how float tracks are evaluated between
 * and beyond their keys, and which malformed clips, tracks and controllers are refused while being
 * built.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimationAssetTests
{
    /// <summary>
    /// Before the first key and after the last, the nearest key's value holds. Smooth eases with
    /// 3t² - 2t³: at 0.25 that is 0.15625, times 10 gives 1.5625.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, -1f, 0f)]
    [InlineData(Interpolation.Linear, 0.25f, 2.5f)]
    [InlineData(Interpolation.Linear, 1.5f, 5f)]
    [InlineData(Interpolation.Linear, 3f, 0f)]
    [InlineData(Interpolation.Step, 0.25f, 0f)]
    [InlineData(Interpolation.Step, 1.5f, 10f)]
    [InlineData(Interpolation.Smooth, 0.25f, 1.5625f)]
    [InlineData(Interpolation.Smooth, 0.5f, 5f)]
    public void FloatTracksInterpolateBetweenKeysAndHoldOutside(Interpolation mode, float time, float expected)
    {
        var track = new FloatTrack("Root", TrackProperty.Rotation, mode, (0f, 0f), (1f, 10f), (2f, 0f));
        Assert.Equal(expected, track.Evaluate(time), 4);
    }

    /// <summary>
    /// Each asset is wrapped in a delegate so that it throws inside the test, not while this table
    /// is being built.
    /// </summary>
    public static TheoryData<Action, string> BadAssets => new()
    {
        { () => new AnimationClip("Idle", 0f, true), "Idle" },
        { () => new FloatTrack("Root/Head", TrackProperty.Rotation, Interpolation.Linear), "Root/Head" },
        { () => new FloatTrack("Root/Head", TrackProperty.Rotation, Interpolation.Linear, (0.5f, 1f), (0.2f, 2f)), "ascend" },
        { () => new FloatTrack("Root", TrackProperty.Sprite, Interpolation.Linear, (0f, 1f)), "Sprite" },
        { () => new AnimationClip("Idle", 1f, true).Rotation("Root", (0f, 0f)).Rotation("Root", (0f, 1f)), "already animates" },
        { () => new AnimatorController("Plant").State("Idle", new AnimationClip("a", 1f, true)).State("Idle", new AnimationClip("b", 1f, true)), "already has a state 'Idle'" },
        { () => new AnimatorController("Plant").Default("Attack"), "no state 'Attack'" },
    };

    [Theory]
    [MemberData(nameof(BadAssets))]
    public void BadAssetsAreRefusedWithAMessageNamingTheProblem(Action build, string message)
    {
        // ThrowsAny also accepts exceptions derived from ArgumentException.
        var error = Assert.ThrowsAny<ArgumentException>(build);
        Assert.Contains(message, error.Message);
    }
}
