/*
 * Runs single zombies against the lawn, a plant and the narrator, and checks pace, bites,
 * animation and death. Each test owns a ZombieScene, places its actors on cells through it, and
 * lets the headless host advance time. Expected distances and damage are worked out from the
 * zombie's own speed, attack and interval.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Game.Scenes;

namespace Game.Tests.Zombies;

public class ZombieWalkTests
{
    private const int PlainZombie = 2001;
    private const int Wall = 1004;

    private static float CycleTime(Animator animator) => animator.NormalizedTime - MathF.Floor(animator.NormalizedTime);

    [Theory]
    [InlineData("Idle")]
    [InlineData("Idle1")]
    public void The_walk_strides_in_the_middle_of_its_cycle_and_creeps_at_its_ends(string walk)
    {
        using var scene = new ZombieScene();
        var zombie = scene.SpawnAt(PlainZombie, 2, 7);
        zombie.moveAnimationName = walk;
        // Comes after the new animation name is set. The zombie is still expected to walk after
        // this call, as the paces below are positive.
        zombie.ZombieStopMove();
        var animator = zombie.GetComponent<Animator>();
        var frame = scene.Headless.FrameTime;
        List<float> stride = [], creep = [];

        for (var i = 0; i < 300; i++)
        {
            // The cycle position is taken before the step, so it tells which part of the walk the
            // step starts in.
            var t = CycleTime(animator);
            var x = zombie.Transform.Position.X;
            scene.Headless.Step();
            // Walking goes towards smaller x, so this is distance covered as a multiple of the
            // zombie's speed: 2 in the stride, 0.6 in the creep.
            var pace = (x - zombie.Transform.Position.X) / (frame * zombie.speed);
            // Steps starting near 0.3, 0.6 or the wrap are dropped, because one of them could mix
            // both paces.
            if (t is > 0.31f and < 0.59f) stride.Add(pace);
            else if (t is > 0.02f and < 0.29f or > 0.61f and < 0.93f) creep.Add(pace);
        }

        Assert.Equal(walk, animator.CurrentStateName);
        Assert.True(stride.Count > 20 && creep.Count > 60);
        Assert.All(stride, p => Assert.Equal(2f, p, 3));
        Assert.All(creep, p => Assert.Equal(0.6f, p, 3));
    }

    [Theory]
    [InlineData(100f, 1f, 0.5f, 1)] // the first bite lands on arrival
    [InlineData(100f, 1f, 2.5f, 3)] // then one per interval
    [InlineData(80.9f, 0.5f, 1.2f, 3)] // bites are truncated to whole points
    public void A_zombie_at_a_plant_stops_and_bites_it_every_interval(float attack, float interval, float seconds, int bites)
    {
        using var scene = new ZombieScene();
        var plant = scene.Plant(Wall, 2, 5);
        var zombie = scene.Spawn(PlainZombie);
        // Attack and interval are set before the zombie reaches the plant, because the first bite
        // lands on arrival.
        zombie.attack = attack;
        zombie.attackInterval = interval;
        zombie.Transform.Position = Level1Scene.Cell(2, 5);
        scene.Headless.Step();
        var x = zombie.Transform.Position.X;

        scene.Headless.Wait(seconds);

        // With attack 80.9 and interval 0.5, bites near 0, 0.5 and 1 s fall within 1.2 s, giving 3
        // * 80 = 240 points.
        Assert.Equal(bites * (int)attack, plant.maxHealth - plant.currentHealth);
        Assert.Equal(x, zombie.Transform.Position.X);
        Assert.Equal("Attack", zombie.GetComponent<Animator>().CurrentStateName);
    }

    [Fact]
    public void A_headless_zombie_keeps_biting_without_harm()
    {
        using var scene = new ZombieScene();
        var plant = scene.Plant(Wall, 1, 4);
        var zombie = scene.SpawnAt(PlainZombie, 1, 4);
        zombie.ChangeHealth(-210, true);

        scene.Headless.Wait(1.5f);

        Assert.Equal(0, zombie.attack);
        Assert.Equal(plant.maxHealth, plant.currentHealth);
        Assert.Equal("DyingAttack", zombie.GetComponent<Animator>().CurrentStateName);
    }

    [Fact]
    public void Running_into_the_narrator_is_deadly()
    {
        using var scene = new ZombieScene();
        var zombie = scene.Spawn(PlainZombie);
        var narrator = scene.Host.Scene.Create("garvo");
        narrator.Tag = "Garvo";
        narrator.Transform.Position = zombie.Transform.Position;
        narrator.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);

        scene.Headless.Step();

        Assert.True(zombie.isDeath);
        Assert.True(zombie.currentHealth < -99000);
    }
}
