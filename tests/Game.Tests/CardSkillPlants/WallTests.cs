/*
 * Checks wall 1004: its starting health, its worn looks, the chips a bite throws off, and what its
 * card's skills add, be it a burst, a readied card, suns or seeds. Each test builds a
 * CardSkillField, puts any skills on the card before planting, then changes the wall's health,
 * removes it or lets time pass. ChangeHealth takes a signed change, not a new total.
 */
using Game.Content.Projectiles;
using Grass.Manager;
using Plant.Entity.Plants;
using PlantBullet.Entity.Bullets;
using static Game.Tests.CardSkillPlants.CardSkillField;

namespace Game.Tests.CardSkillPlants;

public class WallTests
{
    private const int Wall = 1004;

    /// <summary>
    /// The two skills multiply the base of 4000, so both together give 4000 x 1.5 x 2 = 12000.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4000)]
    [InlineData(1.5f, 0f, 6000)]
    [InlineData(0f, 2f, 8000)]
    [InlineData(1.5f, 2f, 12000)]
    public void The_wall_is_planted_with_the_health_its_cards_skills_give(float thicker, float armoured, int health)
    {
        using var field = new CardSkillField();
        // Zero marks a skill the row leaves out; giving it would put a skill with the value 0 on
        // the card.
        if (thicker > 0) Give(Wall, 2, 0, thicker);
        if (armoured > 0) Give(Wall, 8, 0, armoured);
        var wall = field.Plant<Plant1004>(Wall, 2, 3);
        Assert.Equal(health, wall.maxHealth);
        Assert.Equal(health, wall.currentHealth);
    }

    /// <summary>
    /// As shares of 4000: 66 % still looks whole, 60 % is Idle_1, 33 % is still Idle_1 and 20 % is
    /// Idle_2. The looks therefore change somewhere between 66 and 60 %, and between 33 and 20 %.
    /// </summary>
    [Theory]
    [InlineData(4000, "Idle")]
    [InlineData(2640, "Idle")]
    [InlineData(2400, "Idle_1")]
    [InlineData(1320, "Idle_1")]
    [InlineData(800, "Idle_2")]
    public void The_wall_looks_as_worn_as_the_health_it_has_left(int health, string look)
    {
        using var field = new CardSkillField();
        var wall = field.Plant<Plant1004>(Wall, 2, 3);
        field.Run(0.1f);
        // Turns the wanted health into a change: 2400 - 4000 = -1600, and 0 for the first row.
        wall.ChangeHealth(health - wall.currentHealth);
        field.Run(0.1f);
        Assert.Equal(look, wall.animator.CurrentStateName);
    }

    [Fact]
    public void A_bite_shows_rind_chips_where_the_wall_is_bitten_and_a_heal_does_not()
    {
        using var field = new CardSkillField();
        var wall = field.Plant<Plant1004>(Wall, 2, 3);
        // The heal comes first, so chips found later can only stem from the bite.
        wall.ChangeHealth(50);
        Assert.Empty(field.Named(BulletEffects.RindChips.Name));
        wall.ChangeHealth(-50);
        var chips = Assert.Single(field.Named(BulletEffects.RindChips.Name));
        Assert.Equal(wall.Transform.Find(Plant1004.EatPosition).Position, chips.Transform.Position);
    }

    /// <summary>
    /// The ways a wall leaves the lawn, each with its own call in the test's switch; only the loss
    /// of all health counts as eaten.
    /// </summary>
    public enum Removal { Eaten, Silent, Shovelled }

    [Theory]
    [InlineData(Removal.Eaten, true, false)]
    [InlineData(Removal.Silent, false, true)]
    [InlineData(Removal.Shovelled, false, true)]
    public void Only_a_wall_that_is_eaten_bursts_and_readies_its_card_by_its_skills(Removal removal, bool burst, bool cooling)
    {
        using var field = new CardSkillField();
        // Both skills are on the card in each case, so only the way of removal can make the
        // difference. The value 1800 comes back as the attack of the burst.
        Give(Wall, 6, 0, 1800);
        Give(Wall, 10, 0);
        Card(Wall).StartCoolDown();
        var wall = field.Plant<Plant1004>(Wall, 2, 3);
        field.Run(0.1f);
        switch (removal)
        {
            case Removal.Eaten: wall.ChangeHealth(-wall.currentHealth); break;
            case Removal.Silent: wall.Death(true); break;
            case Removal.Shovelled: GrassManager.Instance.RemovePlant(wall.GameObject); break;
        }
        field.Run(0.1f);
        Assert.True(wall.GameObject.IsDestroyed);
        Assert.Equal(cooling, Card(Wall).isCoolDown);
        var blasts = field.ShotsOf<PlantBullet2>();
        // The empty array also demands that a silent or shovelled wall leaves no blast at all.
        Assert.Equal(burst ? new[] { 1800f } : Array.Empty<float>(), blasts.Select(b => b.Attack));
    }

    [Fact]
    public void A_basking_wall_makes_a_sun_each_interval_its_skill_gives()
    {
        using var field = new CardSkillField();
        Give(Wall, 6, 1, 15);
        // Suns are stamped with the scene's clock, so the start is kept and taken off below.
        var start = field.Plants.Now;
        field.Plant<Plant1004>(Wall, 2, 3);
        // Long enough for suns at 15 and 30 seconds, too short for one at 45.
        field.Run(31f);
        var times = field.Plants.Suns.Select(s => s.Time - start).ToArray();
        Assert.Equal(2, times.Length);
        Assert.Equal(15f, times[0], 0.1f);
        Assert.Equal(30f, times[1], 0.1f);
    }

    [Fact]
    public void A_turret_wall_shoots_a_seed_of_50_along_its_row_each_second()
    {
        using var field = new CardSkillField();
        Give(Wall, 10, 1);
        field.Plant<Plant1004>(Wall, 3, 2);
        field.Run(3.1f);
        var shots = field.ShotsOf<PlantBullet1>();
        // A first seed fired at the moment of planting would make four in 3.1 seconds.
        Assert.Equal(3, shots.Count);
        Assert.All(shots, s => Assert.Equal((50f, 3), (s.Attack, s.Row)));
        Assert.Equal(1f, shots[1].Time - shots[0].Time, 0.05f);
    }

    [Fact]
    public void A_wall_without_skills_neither_shoots_nor_makes_sun()
    {
        using var field = new CardSkillField();
        field.Plant<Plant1004>(Wall, 3, 2);
        // Outlasts both the turret's second and the 15 seconds used for basking above.
        field.Run(20f);
        Assert.Empty(field.Plants.Shots);
        Assert.Empty(field.Plants.Suns);
    }
}
