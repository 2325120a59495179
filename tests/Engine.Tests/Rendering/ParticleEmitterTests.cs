/*
 * Runs particle emitters in the headless drawing fixture and checks counts, lifetimes, motion and
 * the quads they draw. Straight builds a configured emitter, the test advances time in frames of
 * 0.125 seconds, and the result is read either from the emitter itself or from the draw commands.
 * Expected pixels follow from the fixture's scale of 50 per unit with the origin at (500, 250).
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>An emitter at the origin shooting right at 2 units a second, with no spread, living one second.</summary>
    private static (DrawFixture Fixture, ParticleEmitter Emitter) Straight(Action<ParticleEmitter> setup = null)
    {
        var f = new DrawFixture();
        var template = new GameObject("Sparks");
        // The template is inactive while it is configured, so no burst can come out before setup
        // has run; the instantiated copy starts with the finished settings.
        template.SetActive(false);
        var e = template.AddComponent<ParticleEmitter>();
        e.Direction = 0f;
        e.Spread = 0f;
        e.MinSpeed = e.MaxSpeed = 2f;
        setup?.Invoke(e);
        var copy = Component.Instantiate(template).GetComponent<ParticleEmitter>();
        return (f, copy);
    }

    [Fact]
    public void ABurstComesOutWhenTheEmitterWakesAndEmitAddsMoreUpToTheCap()
    {
        var (f, e) = Straight(e => { e.Burst = 12; e.MaxParticles = 20; });
        f.Host.Step();
        Assert.Equal(12, e.ParticleCount);
        e.Emit(5);
        Assert.Equal(17, e.ParticleCount);
        // Seventeen and ten would make 27, so the cap of 20 cuts the request short instead of
        // refusing it.
        e.Emit(10);
        Assert.Equal(20, e.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetimeAndTheEmitterCanRemoveItself()
    {
        var (f, e) = Straight(e => { e.Burst = 3; e.MinLifetime = e.MaxLifetime = 0.5f; e.DestroyWhenDone = true; });
        // Three frames are 0.375 seconds, within the 0.5 second life; the fourth reaches 0.5
        // exactly, and the particles and the emitter's object go in that same step.
        f.Host.Step(3);
        Assert.Equal(3, e.ParticleCount);
        Assert.True(e.IsAlive);
        f.Host.Step();
        Assert.Equal(0, e.ParticleCount);
        // A destroyed object compares equal to null, which is how its removal is seen here.
        Assert.True(e.GameObject == null);
    }

    [Fact]
    public void ContinuousEmissionFollowsTheRateUntilStopped()
    {
        var (f, e) = Straight(e => { e.Rate = 10f; e.MinLifetime = e.MaxLifetime = 5f; });
        // Ten a second for one second gives ten. With a life of 5 seconds none has died at 2
        // seconds, and all have by 6, so the later counts depend only on emission having stopped.
        f.Host.Wait(1f);
        Assert.Equal(10, e.ParticleCount);
        e.Stop();
        f.Host.Wait(1f);
        Assert.Equal(10, e.ParticleCount);
        Assert.True(e.IsAlive);
        Assert.False(e.IsEmitting);
        f.Host.Wait(4f);
        Assert.False(e.IsAlive);
        Assert.False(e.GameObject == null);
    }

    [Theory]
    [InlineData(true, 550f)]
    [InlineData(false, 600f)]
    public void WorldSpaceParticlesStayBehindWhenTheEmitterMoves(bool worldSpace, float screenX)
    {
        var (f, e) = Straight(e => { e.Burst = 1; e.WorldSpace = worldSpace; });
        f.Host.Step(4); // 1 unit to the right
        // Moved after the last step, so only drawing can reflect it. The particle has flown 4 *
        // 0.125 * 2 = 1 unit: in world space it stays at x 1, pixel 550, and otherwise it is
        // carried along to x 2, pixel 600.
        e.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var c = Assert.Single(f.Draw());
        var centre = DrawFixture.Centre(c);
        Assert.Equal(screenX, centre.X, 3);
        Assert.Equal(250f, centre.Y, 3);
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        var (f, e) = Straight(e => { e.Burst = 1; e.MinSpeed = e.MaxSpeed = 0f; e.Gravity = 4f; e.MaxLifetime = e.MinLifetime = 2f; });
        f.Host.Step(8);
        var p = e.Particles[0];
        Assert.Equal(0f, p.Position.X);
        Assert.Equal(-4f, p.Velocity.Y, 4);
        // The exact fall is 2. Moving by the already increased velocity each frame gives 4 * 0.125
        // * 0.125 * (1 + ... + 8) = 2.25, so the range allows for stepping error.
        Assert.InRange(p.Position.Y, -2.3f, -2f); // about g t^2 / 2 after one second
    }

    [Fact]
    public void SizeColourAndSpinChangeOverALife()
    {
        var (f, e) = Straight(e =>
        {
            e.Burst = 1;
            e.MinSpeed = e.MaxSpeed = 0f;
            e.StartSize = 1f;
            e.EndSize = 0f;
            e.StartColor = Color.White;
            e.EndColor = new Color(0f, 0f, 0f, 0f);
            e.MinRotationSpeed = e.MaxRotationSpeed = 180f;
        });
        f.Host.Step(4); // half a life, a quarter turn

        var c = Assert.Single(f.Draw());

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), c.Color);
        Assert.Same(ParticleDot.Texture, c.Texture);
        // Half a unit wide (25 px), turned a quarter: the top-left corner is now at the bottom-left.
        Assert.True(Vector2.Distance(new Vector2(487.5f, 262.5f), c.P0) < 1e-3f, $"got {c.P0}");
        // The opposite corner goes from bottom-right to top-right, so a positive rotation speed
        // turns counter-clockwise on screen.
        Assert.True(Vector2.Distance(new Vector2(512.5f, 237.5f), c.P2) < 1e-3f, $"got {c.P2}");
    }

    [Fact]
    public void ASpriteParticleKeepsTheSpriteAspect()
    {
        var sprite = DrawFixture.MakeSprite("leaf", new Vector2(0.5f, 0.5f));
        // A size of 2 becomes the width, 2 * 50 = 100 pixels; the height of 50 follows from the
        // sprite's 100 x 50 shape.
        var (f, e) = Straight(e => { e.Burst = 1; e.MinSpeed = e.MaxSpeed = 0f; e.Sprite = sprite; e.StartSize = e.EndSize = 2f; });
        f.Host.Step();
        var c = Assert.Single(f.Draw());
        Assert.Same(sprite.Texture, c.Texture);
        Assert.Equal(100f, c.P1.X - c.P0.X, 3);
        Assert.Equal(50f, c.P3.Y - c.P0.Y, 3);
    }
}
