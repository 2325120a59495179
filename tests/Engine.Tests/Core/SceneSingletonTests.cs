/*
 * Checks when a scene singleton's static Instance answers and when it is null. HostWithKeeper
 * wakes a Keeper in a running scene; the tests then destroy it, replace it, change the scene or
 * make another host current, and compare Instance by reference. Which host is current matters,
 * since both creating and stepping a host can change the answer.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class SceneSingletonTests
{
    private sealed class Keeper : SceneSingleton<Keeper>;

    // Plain reference checks: a destroyed component already compares equal to null through its operator.
    private static void AssertAnswers(Keeper expected) => Assert.True(ReferenceEquals(expected, Keeper.Instance));
    private static void AssertSilent() => Assert.True(Keeper.Instance is null);

    private static (HeadlessHost Host, Keeper Keeper) HostWithKeeper()
    {
        var host = new HeadlessHost();
        var keeper = host.Host.NewEmptyScene("First").Create("Keeper").AddComponent<Keeper>();
        host.Step();
        return (host, keeper);
    }

    [Fact]
    public void A_woken_singleton_answers_until_its_object_is_destroyed()
    {
        var (host, keeper) = HostWithKeeper();
        AssertAnswers(keeper);

        Component.Destroy(keeper.GameObject);
        // Destroy takes effect during the next step, so the singleton still answers until then.
        AssertAnswers(keeper);
        host.Step();
        AssertSilent();
    }

    [Fact]
    public void An_inactive_singleton_is_not_published_before_it_wakes()
    {
        var host = new HeadlessHost();
        var obj = host.Host.NewEmptyScene().Create("Keeper");
        obj.SetActive(false);
        var keeper = obj.AddComponent<Keeper>();
        AssertSilent();

        obj.SetActive(true);
        AssertAnswers(keeper);
    }

    [Fact]
    public void The_late_destroy_of_an_older_singleton_leaves_the_newer_published()
    {
        var (host, old) = HostWithKeeper();
        // The newer one is published while the older still lives, so the older's later destruction
        // must clear Instance only if it still points to itself.
        var newer = host.Scene.Create("Keeper").AddComponent<Keeper>();
        Component.Destroy(old.GameObject);
        host.Step();
        AssertAnswers(newer);
    }

    /// <summary>
    /// Each action ends the running of the keeper's scene in its own way; for the last,
    /// constructing a second host is enough. The theory receives only the keys and looks the action
    /// up here.
    /// </summary>
    private static readonly Dictionary<string, Action<HeadlessHost>> Departures = new()
    {
        ["scene change"] = h => h.Host.NewEmptyScene("Second"),
        ["scene change by request"] = h =>
        {
            h.Host.Scenes.Register("Second", _ => { });
            SceneManager.LoadScene("Second");
            h.Step();
        },
        ["another host runs"] = _ => _ = new HeadlessHost(),
    };

    public static TheoryData<string> DepartureNames => new(Departures.Keys);

    [Theory]
    [MemberData(nameof(DepartureNames))]
    public void A_singleton_never_answers_once_its_scene_stops_running(string departure)
    {
        var (host, _) = HostWithKeeper();
        Departures[departure](host);
        AssertSilent();
    }

    [Fact]
    public void A_singleton_of_a_host_made_current_again_answers_again()
    {
        var (host, keeper) = HostWithKeeper();
        var other = new HeadlessHost();
        other.Step();
        AssertSilent();

        // The keeper was never destroyed, so stepping its host brings it back without a new Awake.
        host.Step();
        AssertAnswers(keeper);
    }
}
