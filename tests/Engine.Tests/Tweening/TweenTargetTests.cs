/*
 * Checks what each kind of tween writes to its target: transforms, tints, materials, bodies, and
 * plain values through a getter and setter. Every test starts tweens on a TweenStage, steps it by
 * 0.1 s frames and reads the target back. The main concern is what must stay untouched, such as
 * the other axes, the colour channels of a fade, a shared material or a body's depth.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTargetTests
{
    [Theory]
    [InlineData("MoveTo")]
    [InlineData("MoveXTo")]
    [InlineData("MoveYTo")]
    [InlineData("ScaleTo")]
    [InlineData("ScaleToUniform")]
    [InlineData("RotateTo")]
    public void TransformTweensReachTheirEndUnderATurnedParent(string kind)
    {
        var stage = new TweenStage();
        // The turned and scaled parent makes local and world values differ. The child's local (1,
        // 1) becomes (2, 2) by scale, (-2, 2) by the turn and (8, 7) in the world. Moving along
        // world X is then a move along the child's local Y, so a tween that mixed up the two
        // spaces would miss its end.
        var parent = stage.NewTransform("parent", new Vector3(10f, 5f, 0f));
        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector3(2f);
        var t = stage.Scene.Create("child", parent).Transform;
        t.LocalPosition = new Vector3(1f, 1f, 0f);
        var start = t.Position;

        (Tween Tween, Func<Vector3> Read, Vector3 End) c = kind switch
        {
            "MoveTo" => (t.MoveTo(new Vector3(3f, 4f, 0f), 0.5f), () => t.Position, new Vector3(3f, 4f, 0f)),
            "MoveXTo" => (t.MoveXTo(-2f, 0.5f), () => t.Position, start with { X = -2f }),
            "MoveYTo" => (t.MoveYTo(-2f, 0.5f), () => t.Position, start with { Y = -2f }),
            "ScaleTo" => (t.ScaleTo(new Vector3(1f, 2f, 3f), 0.5f), () => t.LocalScale, new Vector3(1f, 2f, 3f)),
            "ScaleToUniform" => (t.ScaleTo(10f, 0.5f), () => t.LocalScale, new Vector3(10f)),
            _ => (t.RotateTo(180f, 0.5f), () => new Vector3(t.Rotation, t.LocalRotation, 0f), new Vector3(180f, 90f, 0f)),
        };
        stage.Step(5);

        Assert.False(c.Tween.IsActive);
        var v = c.Read();
        Assert.Equal(c.End.X, v.X, 4);
        Assert.Equal(c.End.Y, v.Y, 4);
        Assert.Equal(c.End.Z, v.Z, 4);
    }

    [Fact]
    public void MovesByAddUpWithEachOtherAndWithOtherChanges()
    {
        var stage = new TweenStage();
        var t = stage.NewTransform(position: new Vector3(1f, 1f, 0f));
        t.MoveBy(new Vector3(1f, 0f, 0f), 1f).SetEase(Ease.Linear);
        t.MoveBy(new Vector3(0f, 2f, 0f), 0.5f).SetEase(Ease.Linear);
        // Still waiting at frame 5, so X is then 1 + 0.5 from the first move alone, while the
        // second has already added its full 2 to Y.
        t.MoveBy(new Vector3(3f, 0f, 0f), 0.5f).SetDelay(0.5f);

        stage.Step(5);
        Assert.Equal(1.5f, t.Position.X, 4);
        Assert.Equal(3f, t.Position.Y, 4);

        // A move by an offset adds its share each frame instead of writing a fixed path, so this
        // jump survives: X ends at 1 + 1 + 3 = 5 and Y at 1 + 2 + 10 = 13.
        t.Position += new Vector3(0f, 10f, 0f);
        stage.Step(5);
        Assert.Equal(new Vector3(5f, 13f, 0f), Round(t.Position));
    }

    [Fact]
    public void FadeChangesOnlyTheAlphaOfTheTint()
    {
        var stage = new TweenStage();
        var r = stage.NewRenderer();
        r.Color = new Color(1f, 0.5f, 0.25f, 0.2f);
        r.FadeTo(1f, 0.3f);

        stage.Step(3);

        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), r.Color);
    }

    [Fact]
    public void AColourTweenReachesItsColour()
    {
        var stage = new TweenStage();
        var r = stage.NewRenderer();
        r.ColorTo(new Color(0f, 1f, 0f, 0.5f), 0.2f).SetEase(Ease.Linear);

        stage.Step();
        // Halfway from opaque white, each channel is the mean of its two ends: alpha is (1 + 0.5)
        // / 2 = 0.75.
        Assert.Equal(new Color(0.5f, 1f, 0.5f, 0.75f), r.Color);
        stage.Step();
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), r.Color);
    }

    [Fact]
    public void AMaterialTweenChangesTheRenderersOwnMaterialOnly()
    {
        var stage = new TweenStage();
        var shared = new Material();
        var a = stage.NewRenderer("a");
        var b = stage.NewRenderer("b");
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // The tween must write to a's own material; writing to the shared one would dissolve b as
        // well.
        a.MaterialFloatTo(Material.DissolveValue, 1f, 0.2f);
        stage.Step(2);

        Assert.Equal(1f, a.Material.GetFloat(Material.DissolveValue));
        Assert.Equal(0f, shared.GetFloat(Material.DissolveValue));
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void ABodyMovesInTheLawnPlaneAndKeepsItsDepth()
    {
        var stage = new TweenStage();
        var body = stage.NewTransform(position: new Vector3(0f, 0f, 5f)).GameObject.AddComponent<Rigidbody2D>();
        body.MoveTo(new Vector2(3f, -4f), 0.3f);
        // The delayed move begins where the first one ended, so Y stays at -4 while X goes from 3
        // to -1 in one frame. The targets have no z, and the body keeps its 5.
        body.MoveXTo(-1f, 0.1f).SetDelay(0.3f);

        stage.Step(3);
        Assert.Equal(new Vector3(3f, -4f, 5f), body.Transform.Position);
        stage.Step();
        Assert.Equal(new Vector3(-1f, -4f, 5f), body.Transform.Position);
    }

    [Fact]
    public void AComponentNotOnAnObjectTweensOnTheRunningHost()
    {
        var stage = new TweenStage();
        // The renderer was never added to an object, so it leads to no scene; the tween has to run
        // on the stage's host, and the value it changes is just a local variable.
        var loose = new SpriteRenderer();
        var value = 0f;

        Tween.To(loose, () => value, v => value = v, 1f, 0.2f);
        stage.Step(2);

        Assert.Equal(1f, value);
    }

    /// <summary>
    /// Takes off the rounding error of summed frame steps, so that whole vectors can be compared
    /// exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
