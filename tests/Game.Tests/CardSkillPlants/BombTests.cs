/*
 * Checks what bomb 1003 makes of the skills on its card: the strength, size and number of its
 * blasts, the suns it leaves and the card's cool-down. Each test builds a CardSkillField, gives
 * the skills before planting, runs the scene for a fixed time and reads the recorded shots, suns
 * or damage. The card keeps one skill per level, so a second Give at the same level replaces the
 * first.
 */
using Plant;
using Plant.Entity;
using Plant.Entity.Plants;
using PlantBullet.Entity.Bullets;
using static Game.Tests.CardSkillPlants.CardSkillField;

namespace Game.Tests.CardSkillPlants;

public class BombTests
{
    private const int Bomb = 1003;

    /// <summary>
    /// Each row holds the skills, then the expected attack and scale. The attack starts from 1800,
    /// so a value of 1.5 gives 2700; the level 6 skill leaves the attack alone and doubles the
    /// scale.
    /// </summary>
    public static TheoryData<(int Level, int Index, float Value1)[], float, float> Blasts => new()
    {
        { Array.Empty<(int, int, float)>(), 1800f, 1f },
        { new[] { (4, 0, 1.5f) }, 2700f, 1f },
        // The stronger skill replaces the weaker one: 1800 x 2, not 1800 x 2 x 3.
        { new[] { (8, 1, 2f), (4, 0, 3f) }, 3600f, 1f },
        { new[] { (6, 1, 0f) }, 1800f, 2f },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void The_bomb_explodes_once_by_its_cards_skills_and_is_gone_without_a_sound(
        (int Level, int Index, float Value1)[] skills, float attack, float scale)
    {
        using var field = new CardSkillField();
        // The third row gives the level 8 skill first, so its win cannot come from being the last
        // one given.
        foreach (var (level, index, value1) in skills) Give(Bomb, level, index, value1);
        // Both stand in the blast from its first frame.
        var zombies = new[] { field.Zombie(2, 5), field.Zombie(1, 3) };
        var bomb = field.Plant<Plant1003>(Bomb, 2, 4);
        field.Run(0.1f);
        Assert.Equal("Attack", bomb.animator.CurrentStateName);
        // The attack animation is already playing, but the blast must not exist until later in the
        // run.
        Assert.Empty(field.ShotsOf<PlantBullet2_1>());
        field.Run(3f);

        // Each contact of the blast strikes twice.
        Assert.All(zombies, z => Assert.Equal(2 * (int)attack, z.Damage));
        var blast = Assert.Single(field.ShotsOf<PlantBullet2_1>());
        Assert.Equal(attack, blast.Attack);
        Assert.Equal(scale, blast.Scale);
        Assert.True(bomb.GameObject.IsDestroyed);
        Assert.Equal(0, field.Plays(PlantManager.Instance.deathSound));
    }

    [Fact]
    public void A_slow_burn_blasts_a_tenth_each_second_as_often_as_its_value_then_the_bomb_is_gone()
    {
        using var field = new CardSkillField();
        Give(Bomb, 6, 0, 3);
        var bomb = field.Plant<Plant1003>(Bomb, 2, 4);
        field.Run(2.5f);
        Assert.True(CardSkillField.OnLawn(bomb));
        // Long enough for the swell to have looped many times over: it does not start the burn again.
        field.Run(6f);

        var blasts = field.ShotsOf<PlantBullet2_1>();
        // Fixes number and strength together: value 3 means three blasts of 1800 / 10 = 180.
        Assert.Equal(new[] { 180f, 180f, 180f }, blasts.Select(b => b.Attack));
        Assert.Equal(1f, blasts[1].Time - blasts[0].Time, 0.05f);
        Assert.Equal(1f, blasts[2].Time - blasts[1].Time, 0.05f);
        Assert.True(bomb.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_sun_blast_leaves_one_sun_and_a_sun_each_second_while_the_bomb_burns_slowly()
    {
        // The block disposes the first scene before the second is built, because cards are looked
        // up through the one static CardSlotManager.Instance.
        using (var plain = new CardSkillField())
        {
            Give(Bomb, 10, 1);
            plain.Plant<Plant1003>(Bomb, 2, 4);
            plain.Run(5f);
            Assert.Single(plain.Plants.Suns);
        }
        using var slow = new CardSkillField();
        Give(Bomb, 10, 1);
        Give(Bomb, 6, 0, 4);
        var bomb = slow.Plant<Plant1003>(Bomb, 2, 4);
        slow.Run(10f);
        var suns = slow.Plants.Suns.Select(s => s.Time).ToList();
        var blasts = slow.ShotsOf<PlantBullet2_1>();
        Assert.True(bomb.GameObject.IsDestroyed);
        // A burn of four blasts may leave four or five suns, so the count is a range; the first
        // sun must fall with the first blast and the others follow a second apart.
        Assert.InRange(suns.Count, 4, 5);
        Assert.Equal(blasts[0].Time, suns[0], 0.05f);
        for (var i = 1; i < suns.Count; i++) Assert.Equal(1f, suns[i] - suns[i - 1], 0.05f);
    }

    /// <summary>
    /// The blast strikes for 2 x 1800 = 3600, so 1000 health is a kill and 100000 is not. Only a
    /// kill with the skill on the card ends the cool-down.
    /// </summary>
    [Theory]
    [InlineData(true, 1000, false)]
    [InlineData(true, 100000, true)]
    [InlineData(false, 1000, true)]
    public void A_kill_by_the_blast_makes_the_cooling_card_ready_by_its_skill(bool skill, int health, bool cooling)
    {
        using var field = new CardSkillField();
        if (skill) Give(Bomb, 10, 0);
        Card(Bomb).StartCoolDown();
        field.Zombie(2, 4, health);
        field.Plant<Plant1003>(Bomb, 2, 4);
        field.Run(1f);
        Assert.Equal(cooling, Card(Bomb).isCoolDown);
    }
}
