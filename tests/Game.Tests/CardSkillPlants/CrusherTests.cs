/*
 * Checks the two crushers, 1005 and 1008: which way they leap, what leaves them waiting, and the
 * bullet and suns that follow. Both are CrusherPlants, so the shared theories run for either id,
 * while Plant and Flags hide the different plant and bullet types. Zombies are placed before the
 * crusher; a short run then shows the animation chosen, and a longer one the crush.
 */
using System.Numerics;
using Plant.Entity;
using Plant.Entity.Plants;
using PlantBullet.Entity;
using PlantBullet.Entity.Bullets;
using static Game.Tests.CardSkillPlants.CardSkillField;

namespace Game.Tests.CardSkillPlants;

public class CrusherTests
{
    private const int Leaper = 1005;
    private const int Hopper = 1008;

    /// <summary>
    /// An id other than Leaper is planted as Plant1008, so a third kind needs a branch of its own
    /// here.
    /// </summary>
    private static CrusherPlant Plant(CardSkillField field, int id, int row, int column) => id == Leaper
        ? field.Plant<Plant1005>(id, row, column)
        : field.Plant<Plant1008>(id, row, column);

    /// <summary>
    /// Brings the flags of both bullet types into one tuple, so a single comparison proves that one
    /// direction is set and the other two are not. A different bullet throws and names its type.
    /// </summary>
    private static (bool Left, bool Right, bool Middle) Flags(PlantBulletEntity bullet) => bullet switch
    {
        PlantBullet3 leap => (leap.left, leap.right, leap.middle),
        PlantBullet5 hop => (hop.left, hop.right, hop.middle),
        _ => throw new InvalidOperationException(bullet.GetType().Name),
    };

    /// <summary>
    /// The offset is the zombie's column less the crusher's. With the crusher on column 4, an
    /// offset of -1 puts the zombie on column 3 and expects AttackLeft with the left flag alone.
    /// </summary>
    [Theory]
    [InlineData(Leaper, -1, "AttackLeft", true, false, false)]
    [InlineData(Leaper, 0, "AttackMiddle", false, false, true)]
    [InlineData(Leaper, 1, "AttackRight", false, true, false)]
    [InlineData(Hopper, -1, "AttackLeft", true, false, false)]
    [InlineData(Hopper, 0, "AttackMiddle", false, false, true)]
    [InlineData(Hopper, 1, "AttackRight", false, true, false)]
    public void A_zombie_within_a_column_sets_the_leap_and_its_end_leaves_the_crush_there(
        int id, int offset, string leap, bool left, bool right, bool middle)
    {
        using var field = new CardSkillField();
        field.Zombie(2, 4 + offset);
        var crusher = Plant(field, id, 2, 4);
        field.Run(0.1f);
        Assert.Equal(leap, crusher.animator.CurrentStateName);
        Assert.Equal(1, field.Plays(crusher.seeZombieSound));
        // The leap and its sound have begun, but the crush must wait for the leap's end, which the
        // next second covers.
        Assert.DoesNotContain(field.Plants.Shots, s => s.Bullet is PlantBullet3 or PlantBullet5);
        field.Run(1f);

        var crush = Assert.Single(field.Plants.Shots, s => s.Bullet is PlantBullet3 or PlantBullet5);
        // Holds both ways: the leaper must leave a PlantBullet3, and the hopper, since the filter
        // above admits nothing else, a PlantBullet5.
        Assert.Equal(id == Leaper, crush.Bullet is PlantBullet3);
        Assert.Equal((1800f, 2), (crush.Attack, crush.Row));
        Assert.Equal((left, right, middle), Flags(crush.Bullet));
        Assert.True(crusher.GameObject.IsDestroyed);
        // Counted again after the leap, so a sound repeated on the way would show up as 2.
        Assert.Equal(1, field.Plays(crusher.seeZombieSound));
    }

    // Next to the house a zombie without a column (-1) would look one column away.
    [Theory]
    [InlineData(Leaper, 0, 2)]
    [InlineData(Leaper, 4, 2)]
    [InlineData(Leaper, 4, 6)]
    [InlineData(Hopper, 0, 2)]
    [InlineData(Hopper, 4, 2)]
    [InlineData(Hopper, 4, 6)]
    public void A_zombie_two_columns_away_or_not_yet_on_the_grid_leaves_the_crusher_waiting(int id, int column, int zombieColumn)
    {
        using var field = new CardSkillField();
        field.Zombie(2, zombieColumn);
        // Listed in the crusher's row, but off the lawn's cells: no column yet.
        var coming = field.Zombie(2, 8);
        // The zombie was set on column 8, so its stored column and its position are both
        // overwritten by hand while it stays listed in row 2.
        coming.columnIndex = -1;
        coming.Transform.Position = new Vector3(40, 0, 0);
        // This one shares the crusher's column but stands in row 1, so it shows that other rows do
        // not count.
        field.Zombie(1, column);
        var crusher = Plant(field, id, 2, column);
        field.Run(2f);
        Assert.True(OnLawn(crusher));
        Assert.Equal("Idle", crusher.animator.CurrentStateName);
        Assert.Equal(0, field.Plays(crusher.seeZombieSound));
        Assert.Empty(field.Plants.Shots);
    }

    [Fact]
    public void The_first_zombie_of_the_rows_list_that_is_within_reach_decides_the_leap()
    {
        using var field = new CardSkillField();
        // The order of these calls is the test. Column 7 is listed first but is three away from
        // column 4; column 5 is next and within reach, so it wins over column 3, which is just as
        // near.
        field.Zombie(2, 7);
        field.Zombie(2, 5);
        field.Zombie(2, 3);
        var crusher = Plant(field, Leaper, 2, 4);
        field.Run(0.1f);
        Assert.Equal("AttackRight", crusher.animator.CurrentStateName);
    }

    /// <summary>
    /// The skills add up: one sun for level 4, three for level 8, four for both.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 3)]
    [InlineData(true, true, 4)]
    public void The_leaper_drops_the_suns_its_cards_skills_give_as_it_lands(bool one, bool three, int suns)
    {
        using var field = new CardSkillField();
        if (one) Give(Leaper, 4, 0);
        if (three) Give(Leaper, 8, 0);
        field.Zombie(2, 4);
        Plant(field, Leaper, 2, 4);
        // Up to the leap's end, before the crush bullet lands.
        field.Run(0.8f);
        Assert.Equal(suns, field.Plants.Suns.Count);
    }

    [Fact]
    public void The_hoppers_crush_leaves_the_battles_sun_at_its_landings()
    {
        using var field = new CardSkillField();
        field.Zombie(2, 4);
        Plant(field, Hopper, 2, 4);
        field.Run(0.8f);
        var hop = Assert.IsType<PlantBullet5>(Assert.Single(field.Plants.Shots).Bullet);
        // Asks for the very object SunManager holds, not an equal one.
        Assert.Same(FGUI.SunManager.Instance.sunPrefab, hop.sunPrefab);
        field.Run(1f);
        // No skill was given, so these suns belong to the plain crush; their number is left open.
        Assert.NotEmpty(field.Plants.Suns);
    }
}
