/*
 * Checks what ends a tween other than running out, and that handles to ended tweens stay harmless.
 * Tweens follow the life of their target, whether that is a transform, a renderer or a body, and
 * can also be stopped per target with KillAll. Tween state is reused, so a handle must tell its
 * own tween from a later one in the same state. The tests step a TweenStage by frames and read
 * positions and the callback log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    [Theory]
    [InlineData("transform of a destroyed object")]
    [InlineData("renderer of a destroyed object")]
    [InlineData("renderer destroyed alone")]
    [InlineData("transform of a child of a destroyed object")]
    [InlineData("body of a destroyed object")]
    public void ATweenDiesWithItsTarget(string kind)
    {
        var stage = new TweenStage();
        var obj = stage.Scene.Create("obj");
        var child = stage.Scene.Create("child", obj.Transform);
        var r = obj.AddComponent<Engine.Rendering.SpriteRenderer>();
        var body = obj.AddComponent<Rigidbody2D>();
        (Tween Tween, object Target, Func<float> Read, Action Destroy) c = kind switch
        {
            "transform of a destroyed object" =>
                (obj.Transform.MoveXTo(1f, 1f), obj.Transform, () => obj.Transform.Position.X, () => Component.Destroy(obj)),
            "renderer of a destroyed object" => (r.FadeTo(0f, 1f), r, () => 1f - r.Color.A, () => Component.Destroy(obj)),
            "renderer destroyed alone" => (r.FadeTo(0f, 1f), r, () => 1f - r.Color.A, () => Component.Destroy(r)),
            "transform of a child of a destroyed object" =>
                (child.Transform.ScaleTo(2f, 1f), child.Transform, () => child.Transform.LocalScale.X - 1f, () => Component.Destroy(obj)),
            _ => (body.MoveXTo(1f, 1f), body, () => body.Position.X, () => Component.Destroy(obj)),
        };
        c.Tween.SetEase(Ease.Linear).OnComplete(stage.Note("complete")).OnKill(stage.Note("kill"));
        stage.Step(3);
        Assert.True(Tweens.IsTweening(c.Target));

        c.Destroy();
        stage.Step();
        var atDeath = c.Read();
        stage.Step(10);

        // Three frames ran before the destruction, and the value still reaches 0.4: the tween
        // moves once more in frame 4 before it dies in that same frame.
        Assert.Equal(0.4f, atDeath, 4);
        Assert.Equal(atDeath, c.Read());
        Assert.False(c.Tween.IsActive);
        Assert.False(Tweens.IsTweening(c.Target));
        Assert.Equal(new[] { "kill@4" }, stage.Log);
    }

    [Fact]
    public void KillAllStopsOnlyThatTargetsTweensInTheOrderTheyWereMade()
    {
        var stage = new TweenStage();
        var a = stage.NewTransform("a");
        var b = stage.NewTransform("b");
        a.MoveXTo(1f, 1f).OnKill(stage.Note("a-move"));
        // Made between the two tweens of a, so that KillAll has to pass over a foreign tween.
        var other = b.MoveXTo(1f, 1f);
        a.ScaleTo(2f, 1f).OnKill(stage.Note("a-scale"));
        stage.Step();

        Tweens.KillAll(a);

        Assert.Equal(new[] { "a-move@1", "a-scale@1" }, stage.Log);
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));
        Assert.True(other.IsActive);
    }

    [Fact]
    public void ATweenOnADestroyedObjectIsNeverMade()
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        Component.Destroy(t.GameObject);
        stage.Step();

        // A zero duration is the strictest case, as a tween that was made would reach X = 5 and
        // complete at once.
        var tween = t.MoveXTo(5f, 0f).OnComplete(stage.Note("complete"));
        stage.Step();

        Assert.False(tween.IsActive);
        Assert.Equal(0f, t.Position.X);
        Assert.Empty(stage.Log);
    }

    [Fact]
    public void AStaleHandleNeverReachesTheTweenThatReusedItsState()
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        var old = t.MoveXTo(1f, 0.1f);
        var oldState = old.State;
        stage.Step(2);

        var fresh = t.MoveYTo(1f, 0.3f).OnComplete(stage.Note("fresh"));
        // Without this the test would prove nothing: the old handle is only dangerous if both
        // tweens really share one state object.
        Assert.Same(oldState, fresh.State);
        Assert.NotEqual(old, fresh);

        old.Kill();
        // Had this reached the new tween, it would loop forever and never log "fresh@5".
        old.SetLoops(-1).OnComplete(stage.Note("old"));
        stage.Step(3);

        Assert.False(old.IsActive);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.Position);
        Assert.Equal(new[] { "fresh@5" }, stage.Log);
    }
}
