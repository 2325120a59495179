/*
 * Stamps each overridden hook's call with the engine time in one list, so that a test can compare
 * the order and spacing of a line's phases with After and Linger.
 */
namespace Garvo.Entity.Say.Normal;

/// <summary>A plain line with an after phase and a linger, writing down when each of its hooks runs.</summary>
public sealed class GarvoSay99002 : GarvoSayFunctionDefault
{
    public const int Id = 99002;
    public const float After = 1f;
    public const float Linger = 0.5f;

    /// <summary>
    /// Shared by all instances and not emptied here, so entries of an earlier line stay until a
    /// test clears the list.
    /// </summary>
    public static readonly List<(string Hook, float At)> Calls = new();

    private void Note(string hook) => Calls.Add((hook, Engine.Core.Time.TimeSinceStart));

    protected override void OnAwake() => Note("awake");

    protected override void OnActivation() => Note("activation");

    protected override void OnStart()
    {
        afterDuration = After;
        beforeDestroyDuration = Linger;
        Note("start");
    }

    protected override void OnComplete() => Note("complete");

    protected override void OnAfterSayStart() => Note("after start");

    protected override void OnAfterSayEnd() => Note("after end");

    protected override void OnEnd() => Note("end");
}
