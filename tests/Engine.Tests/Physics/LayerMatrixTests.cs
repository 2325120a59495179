/*
 * Checks that the layer matrix decides which colliders may touch, both for new contacts and for
 * those already running. Tests switch layer pairs off through the world or the static Physics2D
 * facade, place overlapping colliders with PhysicsScene and look at the events of a Step. Pairs
 * are on unless switched off.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public class LayerMatrixTests
{
    /// <summary>
    /// An offA of -1 leaves the matrix untouched. The 8, 6 row swaps the objects' layers against
    /// the order in which the pair was switched off, and the last two rows show that a rule for one
    /// pair leaves its neighbours alone.
    /// </summary>
    [Theory]
    [InlineData(6, 8, -1, -1, true)]
    [InlineData(6, 8, 6, 8, false)]
    [InlineData(8, 6, 6, 8, false)]
    [InlineData(8, 8, 8, 8, false)]
    [InlineData(6, 8, 8, 8, true)]
    [InlineData(6, 6, 6, 8, true)]
    public void ContactsFollowTheLayerMatrix(int layerA, int layerB, int offA, int offB, bool contact)
    {
        var s = new PhysicsScene();
        if (offA >= 0) s.World.SetLayerCollision(offA, offB, false);
        s.Box("a", 0f, 0f, trigger: true, layer: layerA);
        s.Box("b", 0.5f, 0f, layer: layerB);

        Assert.Equal(contact ? 2 : 0, s.Step().Count);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-301.3f, -7.9f)]
    public void ACrowdOfALayerThatIgnoresItselfStillMeetsEveryOtherLayerInItsCell(float x, float y)
    {
        var s = new PhysicsScene();
        s.World.SetLayerCollision(31, 31, false);
        for (var i = 0; i < 4; i++) s.Box("bullet" + i, x + i * 0.1f, y, 0.3f, 0.3f, trigger: true, layer: 31);
        s.Box("zombie", x, y, layer: 0);
        s.Box("wall", x + 0.2f, y, layer: 7);

        var events = s.Step();

        // Both solid boxes meet the 4 bullets and each other, 9 pairs in all, with two events per
        // pair.
        Assert.Equal(2 * (4 + 4 + 1), events.Count);
        Assert.DoesNotContain(events, e => e.StartsWith("bullet") && e.Contains(" bullet"));
        Assert.Contains("zombie hit wall (own zombie)", events);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Contains($"wall enter bullet{i}", events));
    }

    [Fact]
    public void TheMatrixIsSymmetricAndTheFacadeIgnoresAndRestoresAPair()
    {
        var s = new PhysicsScene();
        // The facade is static, so reading the result through s.World shows that it acts on the
        // host just built.
        Engine.Physics.Physics2D.IgnoreLayerCollision(3, 12);

        Assert.False(s.World.GetLayerCollision(12, 3));
        Assert.True(Engine.Physics.Physics2D.GetIgnoreLayerCollision(3, 12));
        Assert.True(s.World.GetLayerCollision(3, 3));

        Engine.Physics.Physics2D.IgnoreLayerCollision(12, 3, false);
        Assert.True(s.World.GetLayerCollision(3, 12));
    }

    [Fact]
    public void ChangingAnObjectsLayerEndsContactsTheMatrixForbids()
    {
        var s = new PhysicsScene();
        s.World.SetLayerCollision(9, 6, false);
        s.Box("cell", 0f, 0f, trigger: true, layer: 9);
        var plant = s.Box("plant", 0f, 0f);
        s.Step();

        // Nothing moves: the plant leaves layer 0 for one the cell ignores, and that alone must
        // end the contact.
        plant.GameObject.Layer = 6;

        Assert.Equal(new[] { "cell exit plant", "plant exit cell" }, s.Step());
    }

    /// <summary>
    /// The bad layer is the first argument in one row and the second in the other, so both have to
    /// be checked.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 32)]
    public void ALayerOutsideZeroToThirtyOneIsRefused(int a, int b)
    {
        var s = new PhysicsScene();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => s.World.SetLayerCollision(a, b, false));
        Assert.Contains("0 to 31", e.Message);
    }
}
