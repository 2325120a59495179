/*
 * Runs the narrator's tree tasks in a headless battle and checks what they leave behind: tree
 * status, shared variables, motion, position and spoken line. Most tests build a TreeFixture with
 * the task under test as root, seed shared variables by name, step frames and read the results
 * back. The tests of DrawType and Chance call the task directly, without a tree. The last two
 * tests leave the fixture out and watch the narrator's own tree, which GarvoBehaviorManager
 * switches on after the walk-on.
 */
using System.Numerics;
using Engine.AI;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Narrator;
using Garvo.BehaviorTree;
using Garvo.BehaviorTree.Action;
using Garvo.BehaviorTree.Conditional;
using Garvo.Enum;
using Garvo.Manager;
using GarvoTask = Garvo.BehaviorTree.Action.Task;

namespace Game.Tests.Narrator;

public class BehaviourTreeTests
{
    /// <summary>
    /// The strengthenIndex that speeds the narrator up: in the rows below it raises a chance from
    /// 0.2 to 0.3, cuts waits to a fifth and halves walking times.
    /// </summary>
    private const int QuickStrengthen = 3;

    /// <summary>A started battle whose narrator's own tree is off, and a test tree on an object of its own.</summary>
    private sealed class TreeFixture : IDisposable
    {
        public readonly NarratorBattle N;
        public readonly BehaviourTree Tree;

        /// <summary>
        /// The strengthen index is set before Started, so the start already sees it. No frame runs
        /// between creating the tree and setting its root, so the first tick a test steps is the
        /// first run of that root.
        /// </summary>
        public TreeFixture(TreeTask root, int strengthen = 0)
        {
            N = new NarratorBattle();
            N.Battle.Game.strengthenIndex = strengthen;
            N.Started();
            Tree = N.Battle.Host.Scene.Create("test tree").AddComponent<BehaviourTree>();
            Tree.Root = root;
        }

        public GarvoManager Garvo => N.Garvo;

        public void Step(int frames = 1) => N.Battle.Headless.Step(frames);

        /// <summary>
        /// Looks the variable up anew at each call, so a test sees the value as the last stepped
        /// frame left it.
        /// </summary>
        public T Variable<T>(string name) where T : SharedVariable => Tree.GetVariable<T>(name);

        public void Dispose() => N.Dispose();
    }

    /// <summary>
    /// Gives null when the animator is in none of the three motions, so a comparison with an
    /// expected motion then fails instead of throwing.
    /// </summary>
    private static string State(GarvoManager garvo) =>
        new[] { GarvoMotions.Idle, GarvoMotions.Talk, GarvoMotions.Move }.FirstOrDefault(garvo.animator.IsName);

    /// <summary>
    /// With all weights at 0 the draw still has to give a kind, and that is Select. A kind whose
    /// weight is 0 must not turn up beside one that has weight.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, new[] { SayType.Select })]
    [InlineData(1, 0, 0, new[] { SayType.Normal })]
    [InlineData(0, 4, 0, new[] { SayType.Effect })]
    [InlineData(0, 0, 2, new[] { SayType.Select })]
    [InlineData(1, 1, 1, new[] { SayType.Normal, SayType.Effect, SayType.Select })]
    public void TheKindOfLineFollowsTheWeights(int normal, int effect, int select, SayType[] kinds)
    {
        using var n = new NarratorBattle();
        var task = new GarvoTask
        {
            normalWeight = new SharedInt { Value = normal },
            effectWeight = new SharedInt { Value = effect },
            selectWeight = new SharedInt { Value = select },
        };

        // With three equal weights, 300 fair draws miss a given kind with a chance of (2/3)^300,
        // which is practically nil. Order sorts by enum value, so the expected arrays must list
        // their kinds in that order too.
        var drawn = Enumerable.Range(0, 300).Select(_ => task.DrawType()).Distinct().Order();

        Assert.Equal(kinds, drawn);
    }

    [Theory]
    // intervalTime, seconds moved, moves completed, strengthen, chance
    [InlineData(0.5f, 10f, 2, 0, 0.2f)]
    [InlineData(0.5f, 10f, 2, QuickStrengthen, 0.3f)]
    [InlineData(0.5f, 0f, 0, 0, 0f)]
    [InlineData(1f, 50f, 0, 0, 0.5f)]
    public void TheChanceToSpeakGrowsWithTheWandering(float interval, float moved, int moves, int strengthen, float chance)
    {
        using var n = new NarratorBattle();
        n.Battle.Game.strengthenIndex = strengthen;
        var assign = new Assign
        {
            intervalTime = interval,
            currentMoveTime = new SharedFloat { Value = moved },
            successMoveCount = new SharedInt { Value = moves },
        };

        // Compared to four decimals, since the chance is a product of floats. No wandering gives
        // exactly 0, so a narrator that has just spoken cannot be drawn again at once.
        Assert.Equal(chance, assign.Chance(), 4);
    }

    [Fact]
    public void AssignDrawsOnlyEveryIntervalAndASureDrawTakesATaskAndForgetsTheWandering()
    {
        using var f = new TreeFixture(new Assign());
        // So much wandering makes the draw certain; the test then depends only on when a draw is
        // due, not on luck.
        f.Tree.SetVariable("currentMoveTime", new SharedFloat { Value = 1000 });
        f.Tree.SetVariable("successMoveCount", new SharedInt { Value = 3 });

        // Each tick is a fresh run of the root, so the interval starts over: no draw is ever due.
        f.Step(60);
        Assert.False(f.Variable<SharedBool>("canHasTask").Value);

        // Run under a selector that keeps updating its guard, as the narrator's tree does.
        f.Tree.Root = new Selector(new Assign(), new Wait { minWaitTime = 100, maxWaitTime = 100 }) { AbortLowerPriority = true };
        // 28 frames are about 0.47 s and the next 4 bring it to 0.53 s, so the draw has to fall
        // around half a second. The 100-second Wait keeps the lower branch running all the while.
        f.Step(28);
        Assert.False(f.Variable<SharedBool>("canHasTask").Value);
        f.Step(4);

        Assert.True(f.Variable<SharedBool>("canHasTask").Value);
        Assert.Equal(0f, f.Variable<SharedFloat>("currentMoveTime").Value);
        Assert.Equal(0, f.Variable<SharedInt>("successMoveCount").Value);
    }

    [Fact]
    public void AssignPassesWithoutADrawWhileTheNarratorTalks()
    {
        using var f = new TreeFixture(new Assign());
        // Seven seconds must survive the tick. A 0 afterwards would mean that the reset belonging
        // to a successful draw had run although no task was taken.
        f.Tree.SetVariable("currentMoveTime", new SharedFloat { Value = 7 });
        f.N.OnlyOwnLines(SayType.Normal, NarratorBattle.Line(9101));
        f.Garvo.TalkPush(NarratorBattle.Line(9101));

        f.Step();

        Assert.Equal(TaskResult.Success, f.Tree.Status);
        Assert.False(f.Variable<SharedBool>("canHasTask").Value);
        Assert.Equal(7f, f.Variable<SharedFloat>("currentMoveTime").Value);
    }

    [Theory]
    [InlineData(0, 2f, 6f)]
    [InlineData(QuickStrengthen, 0.4f, 1.2f)]
    public void WaitsLastAWhileOfTheirRangeAndStrengthen3ShortensThem(int strengthen, float min, float max)
    {
        using var f = new TreeFixture(new Wait(), strengthen);
        var waits = new List<float>();
        // Each pass steps one frame, in which a fresh Wait draws its length into waitTime, and
        // then installs another Wait. Without the new root the first wait would go on running and
        // all 40 samples would be the same.
        for (var i = 0; i < 40; i++)
        {
            f.Step();
            waits.Add(f.Variable<SharedFloat>("waitTime").Value);
            f.Tree.Root = new Wait();
        }

        Assert.All(waits, w => Assert.InRange(w, min, max));
        // Guards against a fixed length, which would pass the range check. For 2 to 6 seconds the
        // samples must lie more than 2 s apart.
        Assert.True(waits.Max() - waits.Min() > (max - min) / 2, "the waits do not spread over their range");
        Assert.Equal(GarvoMotions.Idle, State(f.Garvo));
    }

    [Fact]
    public void AWaitRunsOutItsTimeOrEndsWhenTheNarratorTalks()
    {
        using var f = new TreeFixture(new Wait { minWaitTime = 1, maxWaitTime = 1 });
        // 55 frames are 0.92 s, short of the one-second wait; 6 more make 61 frames, or 1.02 s,
        // just past it.
        f.Step(55);
        Assert.Equal(TaskResult.Running, f.Tree.Status);
        f.Step(6);
        Assert.Equal(TaskResult.Success, f.Tree.Status);

        // A wait of 100 seconds cannot run out in six frames, so the success below can only come
        // from the talk.
        f.Tree.Root = new Wait { minWaitTime = 100, maxWaitTime = 100 };
        f.Step(5);
        f.N.OnlyOwnLines(SayType.Normal, NarratorBattle.Line(9102));
        f.Garvo.TalkPush(NarratorBattle.Line(9102));
        f.Step();

        Assert.Equal(TaskResult.Success, f.Tree.Status);
    }

    /// <summary>
    /// Walks three times in one tree. Each walk gets a new Move as root, while the shared variables
    /// stay on the tree and add up the moves and the seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 3f, 8f)]
    [InlineData(QuickStrengthen, 1.5f, 4f)]
    public void AWanderGoesToAPlaceOfTheLawnFacingItsWayAndCountsAsDone(int strengthen, float minTime, float maxTime)
    {
        using var f = new TreeFixture(new Move(), strengthen);
        var box = GameObject.Find("BackgroundBox").Transform;
        var leftUp = box.Find("LeftUp").Position;
        var rightDown = box.Find("RightDown").Position;
        for (var walk = 1; walk <= 3; walk++)
        {
            var from = f.Garvo.garvoObj.Transform.Position;
            f.Tree.Root = new Move();
            f.Step();
            Assert.True(f.Garvo.isMoving);
            Assert.Equal(GarvoMotions.Move, State(f.Garvo));
            // Starts at one frame because the Step above has already run the first frame of the
            // walk.
            var seconds = 1 / 60f;
            var previous = from;
            var facedLeft = false;
            while (f.Tree.Status == TaskResult.Running)
            {
                f.Step();
                seconds += 1 / 60f;
                var now = f.Garvo.garvoObj.Transform.Position;
                // Frames without sideways movement keep the last direction, so a still final frame
                // does not change the expected facing.
                if (now.X != previous.X) facedLeft = now.X < previous.X;
                previous = now;
                Assert.True(seconds < maxTime + 0.1f, "the walk does not end");
            }
            var to = f.Garvo.garvoObj.Transform.Position;

            Assert.Equal(TaskResult.Success, f.Tree.Status);
            Assert.Equal(walk, f.Variable<SharedInt>("successMoveCount").Value);
            Assert.InRange(seconds, minTime, maxTime + 0.05f);
            Assert.True(Vector3.Distance(from, to) > Move.MinDistance, $"walk {walk} went only {Vector3.Distance(from, to)}");
            Assert.InRange(to.X, leftUp.X + Garvo.Utils.GarvoUtils.Margin, rightDown.X - Garvo.Utils.GarvoUtils.Margin);
            // The bounds swap corners compared with X: LeftUp holds the smallest X but the largest
            // Y.
            Assert.InRange(to.Y, rightDown.Y + Garvo.Utils.GarvoUtils.Margin, leftUp.Y - Garvo.Utils.GarvoUtils.Margin);
            var flips = f.Garvo.garvoSkinDic.Values.Select(s => s.GetComponent<SpriteRenderer>()).Where(r => r != null).Select(r => r.FlipX);
            Assert.All(flips, flip => Assert.Equal(facedLeft, flip));
        }
        // Sums the three walks: for 3 to 8 seconds each, the total must lie between 8.9 and 24.1.
        Assert.InRange(f.Variable<SharedFloat>("currentMoveTime").Value, 3 * minTime - 0.1f, 3 * maxTime + 0.1f);
    }

    [Fact]
    public void AWanderCutShortByAnotherMoveForgetsTheWandering()
    {
        using var f = new TreeFixture(new Move());
        f.Tree.SetVariable("successMoveCount", new SharedInt { Value = 4 });
        // Half a second in, the walk is still under way, as the shortest one takes 3 s.
        f.Step(30);
        Assert.True(f.Variable<SharedFloat>("currentMoveTime").Value > 0.4f);

        // Replaces the wander's own movement with a one-second one. The 61 frames after it let
        // that movement finish, and the wander must then count as failed and clear both variables.
        f.Garvo.Move(new Vector2(0, -1), 1, false, null, null);
        f.Step(61);

        Assert.False(f.Garvo.isMoving);
        Assert.Equal(TaskResult.Failure, f.Tree.Status);
        Assert.Equal(0, f.Variable<SharedInt>("successMoveCount").Value);
        Assert.Equal(0f, f.Variable<SharedFloat>("currentMoveTime").Value);
    }

    [Fact]
    public void WithoutAPlaceFarEnoughNoWanderStarts()
    {
        using var f = new TreeFixture(new Move());
        // Shrunk by its margins, the lawn area is the narrator's own place.
        var at = f.Garvo.garvoObj.Transform.Position;
        var box = GameObject.Find("BackgroundBox").Transform;
        // The area reaches one margin beyond the narrator on each side. Taking the margins off
        // again leaves at.X to at.X and at.Y to at.Y, so a place drawn there is at distance 0,
        // below Move.MinDistance.
        box.Find("LeftUp").Position = at + new Vector3(-Garvo.Utils.GarvoUtils.Margin, Garvo.Utils.GarvoUtils.Margin, 0);
        box.Find("RightDown").Position = at + new Vector3(Garvo.Utils.GarvoUtils.Margin, -Garvo.Utils.GarvoUtils.Margin, 0);

        f.Step(10);

        Assert.Equal(TaskResult.Failure, f.Tree.Status);
        Assert.False(f.Garvo.isMoving);
        Assert.Equal(at, f.Garvo.garvoObj.Transform.Position);
    }

    [Fact]
    public void ASpokenTaskRunsUntilItsLineEndsThenTheEffectIsWaitedOut()
    {
        var line = NarratorBattle.Line(9103);
        using var f = new TreeFixture(new Sequence(new GarvoTask(), new After()));
        f.N.Battle.Game.popularity = 0;
        f.N.OnlyOwnLines(SayType.Normal, line);
        f.Tree.SetVariable("normalWeight", new SharedInt { Value = 1 });
        f.Tree.SetVariable("canHasTask", new SharedBool { Value = true });

        f.Step();

        Assert.Same(line, f.Garvo.currentGarvoSayEntity);
        Assert.False(f.Variable<SharedBool>("canHasTask").Value);
        Assert.Equal(GarvoMotions.Talk, State(f.Garvo));
        // The sequence stays Running through the talk and through After, so finding the narrator
        // silent when it ends shows that the effect was waited out.
        f.N.WaitUntil(() => f.Tree.Status != TaskResult.Running, 30, "the task did not end");
        Assert.Equal(TaskResult.Success, f.Tree.Status);
        Assert.False(f.Garvo.isTalking);
    }

    [Fact]
    public void ATaskWhoseKindHasNoLineEndsAtOnce()
    {
        using var f = new TreeFixture(new GarvoTask());
        // Naming no line leaves the kind empty, so the task finds nothing to say. It must then
        // succeed in a single frame, or the tree would hang on it.
        f.N.OnlyOwnLines(SayType.Select);
        f.Tree.SetVariable("selectWeight", new SharedInt { Value = 1 });
        f.Tree.SetVariable("canHasTask", new SharedBool { Value = true });

        f.Step();

        Assert.Equal(TaskResult.Success, f.Tree.Status);
        Assert.False(f.Garvo.isTalking);
    }

    [Fact]
    public void AZombieTheWanderingNarratorWalksThroughLives()
    {
        using var f = new TreeFixture(new Wait { minWaitTime = 100, maxWaitTime = 100 });
        var zombie = Zombie.Manager.ZombieManager.Instance.CreateZombie(2001);
        // Keeps the zombie on its cell, so the narrator's path really ends on it.
        zombie.disabledMove = true;
        f.Step();
        zombie.Transform.Position = Scenes.Level1Scene.Cell(2, 6);
        f.Step();

        f.Garvo.Move(new Vector2(zombie.Transform.Position.X, zombie.Transform.Position.Y), 1, false, null, null);
        // 90 frames are 1.5 s, enough for the one-second move to reach the zombie. Health is
        // compared with its maximum, so any damage fails the test, not just death.
        f.Step(90);

        Assert.False(zombie.isDeath);
        Assert.Equal(zombie.maxHealth, zombie.currentHealth);
    }

    [Fact]
    public void NothingRunsBeforeTheWalkOnEnds()
    {
        using var n = new NarratorBattle();
        var body = n.Garvo.garvoObj.Transform;
        var before = body.Position;
        n.Wait(5);
        Assert.False(GarvoBehaviorManager.Instance.enabled);
        Assert.Equal(before, body.Position);
        Assert.Empty(n.Garvo.spokenLines);

        n.Battle.Game.PreparationEnd();
        n.WaitUntil(() => n.Garvo.isMoving, 3, "the walk-on did not begin");
        n.WaitUntil(() => GarvoBehaviorManager.Instance.enabled, 3, "the tree was not switched on");

        // The body must already stand on its stage when the tree is switched on; otherwise a
        // wander could start in the middle of the walk-on.
        Assert.Equal(FGUI.GameManager.NarratorStage, body.Position);
    }

    [Theory]
    // strengthen, seconds within which the narrator has wandered and spoken a line the tree chose
    [InlineData(0, 60f)]
    [InlineData(QuickStrengthen, 20f)]
    public void AfterTheWalkOnTheNarratorWandersAndSpeaks(int strengthen, float within)
    {
        using var n = new NarratorBattle();
        n.Battle.Game.strengthenIndex = strengthen;
        n.Battle.Start();
        var body = n.Garvo.garvoObj.Transform;
        var places = new HashSet<Vector3>();
        var states = new HashSet<string>();
        var kinds = new[] { SayType.Normal, SayType.Effect, SayType.Select };

        // The condition also samples: each time it is checked it records the position and motion,
        // which the assertions below need. Only the three kinds the tree draws count, so a Fixed
        // line does not end the wait.
        n.WaitUntil(() =>
        {
            places.Add(body.Position);
            states.Add(State(n.Garvo));
            return n.Garvo.spokenLines.Any(l => kinds.Contains(l.entity.type));
        }, within, "no line was spoken");

        Assert.True(places.Count > 30, "the narrator did not wander");
        Assert.Contains(GarvoMotions.Move, states);
        Assert.Contains(GarvoMotions.Idle, states);
        // The talk motion may begin a little after the line is listed as spoken, hence a wait of
        // up to one second instead of a direct check.
        n.WaitUntil(() => State(n.Garvo) == GarvoMotions.Talk, 1, "the narrator does not talk while it speaks");
    }
}
