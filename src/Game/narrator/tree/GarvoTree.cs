using Engine.AI;
using Engine.Core;
using FGUI;
using Garvo.BehaviorTree.Action;
using Garvo.BehaviorTree.Conditional;
using Garvo.Manager;

namespace Garvo.BehaviorTree;

/// <summary>
/// The narrator's life between lines. Once switched on it wanders to a place, idles a while, and wanders again;
/// at every half-second of that it may decide to speak, and then says a line and waits out its effect. A line
/// started from elsewhere takes over the same way.
/// </summary>
public static class GarvoTree
{
    public const string LogGroup = "行为树";

    /// <summary>The strengthen option under which the narrator waits and walks less and speaks more.</summary>
    public const int QuickStrengthen = 3;

    public const int NormalWeight = 6;
    public const int EffectWeight = 3;
    public const int SelectWeight = 2;

    public static bool Quick => GameManager.Instance?.strengthenIndex == QuickStrengthen;

    /// <summary>Puts the narrator's tree on its body.</summary>
    public static BehaviourTree Attach(GameObject body)
    {
        var tree = body.AddComponent<BehaviourTree>();
        tree.BehaviourName = "Garvo";
        tree.RestartWhenComplete = true;
        tree.SetVariable("normalWeight", new SharedInt { Value = NormalWeight });
        tree.SetVariable("effectWeight", new SharedInt { Value = EffectWeight });
        tree.SetVariable("selectWeight", new SharedInt { Value = SelectWeight });
        var speak = new Sequence(new Assign(), new Action.Task(), new After());
        var wander = new Selector(new Sequence(new Move(), new Wait()), new Wait());
        tree.Root = new Sequence(new Enabled(), new Selector(speak, wander) { AbortLowerPriority = true });
        return tree;
    }

    /// <summary>Plays a state of the narrator's body, from its start when <paramref name="restart"/>.</summary>
    public static void Play(string state, bool restart)
    {
        var animator = GarvoManager.Instance?.animator;
        if (animator == null) return;
        if (restart) animator.Play(state, 0);
        else animator.Play(state);
    }
}
