/*
 * Runs engine calls on a thread that has no game host. Facades that need one must throw an
 * InvalidOperationException that says so, while queries return null or nothing. OnFreshThread
 * supplies such a thread and hands back whatever was thrown.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Core;

/// <summary>Static facades read the thread's running host; without one they say so instead of crashing.</summary>
public class NoHostTests
{
    private sealed class Idle : Component
    {
    }

    /// <summary>
    /// The delegates are only stored here and run later inside OnFreshThread. The name beside each
    /// one goes into the failure message.
    /// </summary>
    public static TheoryData<string, Action> Facades => new()
    {
        { "Time.DeltaTime", () => _ = Time.DeltaTime },
        { "Time.FrameCount", () => _ = Time.FrameCount },
        { "Rng.Range", () => Rng.Range(0, 5) },
        { "Resources.Load", () => Resources.Load<object>("Prefabs/Plants/Plant1001") },
        { "Screen.Width", () => _ = Screen.Width },
        { "Application.Quit", Application.Quit },
        { "Application.TargetFrameRate", () => Application.TargetFrameRate = 30 },
        { "SceneManager.LoadScene", () => SceneManager.LoadScene("Level1") },
        { "Pointer.Position", () => _ = Pointer.Position },
        { "Component.Instantiate", () => Component.Instantiate(new GameObject("template"), Vector3.Zero) },
        { "Component.StartCoroutine", () => new Idle().StartCoroutine(Array.Empty<object>().GetEnumerator()) },
    };

    [Theory]
    [MemberData(nameof(Facades))]
    public void AFacadeWithoutAHostThrowsAClearError(string facade, Action use)
    {
        var error = OnFreshThread(use);
        Assert.True(error is InvalidOperationException, $"{facade} threw {error?.GetType().Name ?? "nothing"}");
        Assert.Contains("no game host", error.Message);
    }

    [Fact]
    public void QueriesWithoutAHostFindNothing()
    {
        var error = OnFreshThread(() =>
        {
            // Confirms that the new thread really starts without a host, so the results below are
            // not taken from another test's scene.
            Assert.Null(GameHost.Current);
            Assert.Null(GameObject.Find("Grass"));
            Assert.Empty(GameObject.FindGameObjectsWithTag("Zombie"));
            Assert.Null(SceneManager.ActiveSceneName);
            // Has no result to check; it only must not throw.
            Component.Destroy(new GameObject("loose"));
        });
        Assert.Null(error);
    }

    /// <summary>
    /// Simple questions get harmless answers (false or null), but asking for the Transform throws,
    /// because there is none to return. The message must name the component's type so the culprit
    /// can be found.
    /// </summary>
    [Fact]
    public void AComponentNotOnAnObjectSaysSoWhenAskedForIt()
    {
        var loose = new Idle();
        Assert.False(loose.IsActiveAndEnabled);
        Assert.False(loose.CompareTag("Untagged"));
        Assert.Null(loose.Name);
        var error = Assert.Throws<InvalidOperationException>(() => loose.Transform);
        Assert.Contains(nameof(Idle), error.Message);
    }

    /// <summary>
    /// The current host belongs to a thread, and the test thread may still have one from an earlier
    /// test, so a new thread is needed for each call. Returns null if nothing was thrown.
    /// </summary>
    private static Exception OnFreshThread(Action use)
    {
        Exception error = null;
        var thread = new Thread(() =>
        {
            // An exception that escaped here would end the whole process. Catching it also catches
            // failed asserts inside the action, so the caller must check the returned error.
            try { use(); }
            catch (Exception e) { error = e; }
        });
        thread.Start();
        // Waits for the thread to finish, so that error has its final value when it is read.
        thread.Join();
        return error;
    }
}
