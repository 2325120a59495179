/*
 * Checks that each manager's static Instance follows the life of its battle: a reloaded scene
 * publishes new managers, and a battle that is left, destroyed or replaced by another host leaves
 * none behind. Two tables drive the theories, one reading each Instance by name and one holding
 * the ways a battle can end. Both tests tear the interface down before the scene goes, then read
 * Instance again.
 */
using Audio.Manager;
using CardSlot;
using Engine.Core;
using Engine.Hosting;
using FGUI;
using Game.Scenes;
using Garvo.Manager;
using Grass.Manager;
using Hand;
using Level.Manager;
using Plant;
using Skill.Manager;
using Zombie.Manager;

namespace Game.Tests.Battle;

/// <summary>No manager of a torn-down battle stays reachable through its <c>Instance</c>.</summary>
public class ManagerInstanceTests
{
    /// <summary>
    /// Holds functions rather than components, so each call reads Instance at that moment; stored
    /// values would stay those of the first battle.
    /// </summary>
    private static readonly Dictionary<string, Func<Component>> Instances = new()
    {
        [nameof(GameManager)] = () => GameManager.Instance,
        [nameof(GrassManager)] = () => GrassManager.Instance,
        [nameof(HandManager)] = () => HandManager.Instance,
        [nameof(CardSlotManager)] = () => CardSlotManager.Instance,
        [nameof(CardClickManager)] = () => CardClickManager.Instance,
        [nameof(SunManager)] = () => SunManager.Instance,
        [nameof(PlantManager)] = () => PlantManager.Instance,
        [nameof(ZombieManager)] = () => ZombieManager.Instance,
        [nameof(ZombieTurnManager)] = () => ZombieTurnManager.Instance,
        [nameof(LevelManager)] = () => LevelManager.Instance,
        [nameof(SkillManager)] = () => SkillManager.Instance,
        [nameof(AudioManager)] = () => AudioManager.Instance,
        [nameof(GarvoBuffManager)] = () => GarvoBuffManager.Instance,
        [nameof(TempPlantManager)] = () => TempPlantManager.Instance,
        [nameof(ItemTriggerManager)] = () => ItemTriggerManager.Instance,
        [nameof(FGUIManager)] = () => FGUIManager.Instance,
        [nameof(FGUIInitController)] = () => FGUIInitController.Instance,
    };

    /// <summary>
    /// Each entry gets the running host and the manager under test, which only the destroying one
    /// needs. That one also steps a frame, so the destruction has taken effect before Instance is
    /// read. For the last entry, creating a second host is enough.
    /// </summary>
    private static readonly Dictionary<string, Action<HeadlessHost, Component>> Departures = new()
    {
        ["another scene"] = (h, _) => h.Host.NewEmptyScene("Elsewhere"),
        ["its object destroyed"] = (h, manager) => { Component.Destroy(manager.GameObject); h.Step(); },
        ["another host"] = (_, _) => _ = new HeadlessHost(),
    };

    public static TheoryData<string> Managers => new(Instances.Keys);

    public static TheoryData<string, string> ManagersAndDepartures()
    {
        var data = new TheoryData<string, string>();
        // Pairs each manager with each departure: 17 managers and 3 departures give 51 cases, and
        // a new entry in either table is picked up without further work.
        foreach (var manager in Instances.Keys)
            foreach (var departure in Departures.Keys) data.Add(manager, departure);
        return data;
    }

    // Reference checks throughout: a destroyed component already compares equal to null through its operator.
    private static void AssertOfRunningScene(string name, HeadlessHost host, Component manager)
    {
        Assert.False(manager is null, name + " is not published");
        // A manager left over from an earlier scene would be non-null as well, so its scene must
        // be the one now running.
        Assert.Same(host.Scene, manager.GameObject.Scene);
    }

    [Theory]
    [MemberData(nameof(Managers))]
    public void A_reloaded_battle_publishes_its_own_managers(string name)
    {
        using var battle = new BattleScene();
        // Kept to prove after the reload that Instance gives a different object, not the old one
        // moved into the new scene.
        var old = Instances[name]();
        AssertOfRunningScene(name, battle.Headless, old);

        FGUIManager.Instance.DestroyAllComponent();
        SceneManager.LoadScene(Level1Scene.Name);
        battle.Headless.Step();

        AssertOfRunningScene(name, battle.Headless, Instances[name]());
        Assert.NotSame(old, Instances[name]());
    }

    [Theory]
    [MemberData(nameof(ManagersAndDepartures))]
    public void A_manager_is_unreachable_once_its_battle_is_gone(string name, string departure)
    {
        using var battle = new BattleScene();
        var manager = Instances[name]();

        FGUIManager.Instance.DestroyAllComponent();
        Departures[departure](battle.Headless, manager);

        // The message names both manager and departure, since one test body serves all the pairs.
        Assert.True(Instances[name]() is null, $"{name} still answers after {departure}");
    }
}
