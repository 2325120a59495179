using Engine.Physics;

namespace Engine.Tests.Physics;

public class LayerMatrixTests
{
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

    [Fact]
    public void TheMatrixIsSymmetricAndTheFacadeIgnoresAndRestoresAPair()
    {
        var s = new PhysicsScene();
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

        plant.GameObject.Layer = 6;

        Assert.Equal(new[] { "cell exit plant", "plant exit cell" }, s.Step());
    }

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
