/*
 * Plays particle presets and the dressed sun in a headless host and checks what they leave in the
 * scene. Each test registers the art before building anything, then steps frames by hand and reads
 * the components.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Tests.Content;

public class EffectLookTests
{
    /// <summary>
    /// Passes names, not presets; the test looks each one up again with Single, which throws if two
    /// presets share a name.
    /// </summary>
    public static TheoryData<string> Presets()
    {
        var data = new TheoryData<string>();
        foreach (var p in ParticlePresets.All) data.Add(p.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void A_preset_bursts_once_with_its_sprite_and_cleans_up_after_itself(string name)
    {
        var host = new HeadlessHost();
        ArtLibrary.Register(host.Host.Resources);
        var scene = host.Host.NewEmptyScene();
        var preset = ParticlePresets.All.Single(p => p.Name == name);

        var obj = ParticlePresets.Spawn(scene, preset, new Vector3(1, 2, 0));
        host.Step();

        var emitter = obj.GetComponent<ParticleEmitter>();
        Assert.NotNull(emitter.Sprite);
        Assert.Equal(preset.Burst, emitter.ParticleCount);
        // The extra 0.1 outlasts the longest-lived particle. The variable is not reassigned, so
        // the null comparison below asks whether the object was destroyed.
        host.Wait(preset.MaxLifetime + 0.1f);
        Assert.True(obj == null, "the burst object outlived its particles");
    }

    [Fact]
    public void A_dressed_sun_has_a_glow_behind_it_that_breathes()
    {
        var host = new HeadlessHost();
        ArtLibrary.Register(host.Host.Resources);
        var scene = host.Host.NewEmptyScene();
        var sun = scene.Create("Sun");
        SunLook.Dress(sun, host.Host.Resources, 300);

        var glow = sun.Transform.Find("Glow");
        var halo = glow.GameObject.GetComponent<SpriteRenderer>();
        Assert.Equal(host.Host.Resources.Load<Sprite>(ArtPaths.Sun), sun.GetComponent<SpriteRenderer>().Sprite);
        Assert.True(halo.SortingOrder < 300);

        var pulse = glow.GameObject.GetComponent<GlowPulse>();
        var scales = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            scales.Add(glow.LocalScale.X);
        }
        // Frames sample the pulse and can miss its exact ends, hence 0.02 of slack inside the
        // range and only 0.001 outside it.
        Assert.InRange(scales.Min(), pulse.MinScale - 1e-3f, pulse.MinScale + 0.02f);
        Assert.InRange(scales.Max(), pulse.MaxScale - 0.02f, pulse.MaxScale + 1e-3f);
    }
}
