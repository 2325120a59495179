using Zombie.Entity;

namespace Game.Tests.Zombies;

public class ZombieEquipmentTests
{
    private static ZombieEquipmentEntity Piece(int health) => new() { id = 1, name = "box", maxHealth = health, currentHealth = health };

    [Theory]
    [InlineData(-20, 80, 0)] // 0.8 is still whole
    [InlineData(-30, 70, 1)] // exactly 0.7 is worn
    [InlineData(-60, 40, 2)] // exactly 0.4 is nearly broken
    [InlineData(-99, 1, 2)]
    [InlineData(-100, 0, -1)] // nothing left: broken
    [InlineData(-130, -30, -1)] // the surplus stays as negative health
    [InlineData(25, 100, 0)] // healing never passes full health
    public void A_change_sets_health_and_wear_stage(int change, int health, int stage)
    {
        var piece = Piece(100);
        Assert.Equal(health, piece.ChangeHealth(change));
        Assert.Equal((health, stage), (piece.currentHealth, piece.GetEquipmentImgIndex()));
    }

    [Fact]
    public void Copies_wear_independently_and_a_new_build_resets_the_stage()
    {
        var piece = Piece(100);
        var copy = piece;
        copy.ChangeHealth(-70);
        Assert.Equal((100, 0), (piece.currentHealth, piece.currentStage));
        Assert.Equal(2, copy.currentStage);
        copy.InitBuild();
        Assert.Equal(0, copy.currentStage);
    }
}
