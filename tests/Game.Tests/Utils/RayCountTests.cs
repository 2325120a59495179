/*
 * Runs the Utils.Test component for one step among six box colliders and reads the count it logs.
 * Debug.Output and DevelopmentMode are static, so the constructor swaps them to capture the text
 * and Dispose restores them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Debug = Utils.Debug;

namespace Game.Tests.Utils;

public class RayCountTests : IDisposable
{
    private readonly StringWriter _output = new();
    private readonly TextWriter _previousOutput = Debug.Output;
    private readonly bool _previousMode = Debug.DevelopmentMode;

    public RayCountTests()
    {
        Debug.Output = _output;
        Debug.DevelopmentMode = true;
    }

    public void Dispose()
    {
        Debug.Output = _previousOutput;
        Debug.DevelopmentMode = _previousMode;
    }

    [Fact]
    public void Counts_plant_bullets_to_the_left_within_reach_and_depth()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var bulletLayer = Layers.Define("PlantBullet");
        var probe = scene.Create("probe");
        // The global:: prefix is needed because inside this namespace plain Utils would resolve to
        // Game.Tests.Utils.
        probe.AddComponent<global::Utils.Test>();
        // left within reach at depth 10 and 12: counted; too shallow, too far, to the right, other layer: not
        foreach (var (x, z, layer) in new[] { (-2f, 10f, bulletLayer), (-4f, 12f, bulletLayer), (-3f, 0f, bulletLayer),
                     (-7f, 10f, bulletLayer), (2f, 10f, bulletLayer), (-1f, 10f, 0) })
        {
            var obj = scene.Create("bullet");
            obj.Layer = layer;
            obj.Transform.LocalPosition = new Vector3(x, 0, z);
            obj.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        }

        host.Step();

        // The whole captured output is compared, so the two matching bullets must give a single
        // line and anything else logged would fail the test.
        Assert.Equal("射线数量2", _output.ToString().Trim());
    }
}
