/*
 * Checks the runners that leap over a plant: how far and how long they leap, how they walk
 * afterwards and what they do at the next plant. AtWall puts a wall and a runner in the same cell
 * without running a frame, so a test can note position and speed first and then start the leap
 * with its first step. Walls keep their full health when leapt over, and the jump sound is counted
 * to tell the number of leaps.
 */
using Engine.Animation;
using Game.Scenes;
using Zombie.Entity;
using Zombie.Entity.Zombies;

namespace Game.Tests.Zombies;

public class JumpFamilyTests
{
    private const int Wall = 1004;
    private const float JumpTime = 1.5f;

    /// <summary>A runner standing at a wall in row 2, column 5, one frame before it meets the wall.</summary>
    private static (ZombieEntity Zombie, Plant.Entity.PlantEntity Wall) AtWall(ZombieScene scene, int id)
    {
        var wall = scene.Plant(Wall, 2, 5);
        var zombie = scene.SpawnAt(id, 2, 5);
        return (zombie, wall);
    }

    [Theory]
    [InlineData(2009, 2f, "Walk1", 0.5f)]
    [InlineData(2019, 2f, "Walk", 1f)]
    [InlineData(2029, 6f, "Walk1", 0.5f)]
    [InlineData(2039, 2f, "Walk1", 2f)]
    public void A_runner_leaps_its_distance_over_the_first_plant_in_a_second_and_a_half(int id, float distance, string walk, float speedFactor)
    {
        using var scene = new ZombieScene();
        var (zombie, wall) = AtWall(scene, id);
        var animator = zombie.GetComponent<Animator>();
        // Both speeds are noted before the first step, since landing changes them for the runners
        // that lose their pole.
        var table = zombie.defaultSpeed;
        var speedBefore = zombie.speed;
        var x = zombie.Transform.Position.X;
        // The cast holds for the four kinds tested here, so they must stay Zombie2009 or types
        // derived from it.
        var jumpSound = ((Zombie2009)zombie).jumpSound;

        scene.Headless.Step();
        Assert.Equal("Jump", animator.CurrentStateName);
        Assert.Contains(jumpSound, scene.Headless.Audio.Played);
        // Sampled just before the landing: the runner must still be held by the leap and short of
        // its full distance, so a leap that ends early fails.
        scene.Headless.Wait(JumpTime - 0.05f);
        Assert.True(zombie.disabledMove);
        Assert.True(zombie.Transform.Position.X > x - distance);

        scene.Headless.Wait(0.05f);
        Assert.Equal(x - distance, zombie.Transform.Position.X, 3);
        Assert.False(zombie.disabledMove);
        Assert.Equal(wall.maxHealth, wall.currentHealth);
        Assert.Equal(walk, zombie.moveAnimationName);
        // 2019 keeps its pole and both its speeds. For the others both speeds become the table
        // value times the factor, so 2039 walks at twice its table speed and 2009 at half.
        if (id == 2019) Assert.Equal((table, speedBefore), (zombie.defaultSpeed, zombie.speed));
        else Assert.Equal((table * speedFactor, table * speedFactor), (zombie.defaultSpeed, zombie.speed));

        scene.Headless.Wait(0.2f);
        Assert.Equal(walk, animator.CurrentStateName);
        Assert.True(zombie.Transform.Position.X < x - distance);
    }

    [Theory]
    [InlineData(2009, true)] // the pole is left behind at the first plant: it bites the second
    [InlineData(2039, true)]
    [InlineData(2019, false)] // the pole stays in hand: it leaps the second too, and never bites
    public void At_the_second_plant_a_runner_without_its_pole_bites_and_one_with_it_leaps_again(int id, bool bites)
    {
        using var scene = new ZombieScene();
        var (zombie, first) = AtWall(scene, id);
        var second = scene.Plant(Wall, 2, 3);

        scene.Headless.Wait(8f);

        Assert.Equal(first.maxHealth, first.currentHealth);
        Assert.Equal(bites, second.currentHealth < second.maxHealth);
        // A biter is stopped in the wall's column, while a leaper must be more than one unit to
        // the left of that cell.
        if (bites) Assert.Equal(3, zombie.columnIndex);
        else Assert.True(zombie.Transform.Position.X < Level1Scene.Cell(2, 3).X - 1f);
        var jumpSound = ((Zombie2009)zombie).jumpSound;
        // One sound is played per leap, so this count tells one leap from two even where the end
        // position would not.
        Assert.Equal(bites ? 1 : 2, scene.Headless.Audio.Played.Count(c => c == jumpSound));
    }

    [Fact]
    public void The_long_jumper_clears_the_plants_within_its_leap_and_bites_the_one_beyond()
    {
        using var scene = new ZombieScene();
        var (zombie, first) = AtWall(scene, 2029);
        // A leap of six units carries 2029 over the walls in columns 5 and 3 at once; the wall in
        // column 1 lies beyond it and is the one that gets bitten.
        var passed = scene.Plant(Wall, 2, 3);
        var beyond = scene.Plant(Wall, 2, 1);

        scene.Headless.Wait(4f);

        Assert.Equal((first.maxHealth, passed.maxHealth), (first.currentHealth, passed.currentHealth));
        Assert.True(beyond.currentHealth < beyond.maxHealth);
        Assert.Equal(1, zombie.columnIndex);
    }
}
