/*
 * Checks that a material's float parameters read a fallback value until they are set, and that a
 * clone takes over the values present at that moment but shares no later writes.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    [Theory]
    [InlineData(Material.Value, 1f)]
    [InlineData(Material.Hue, 0f)]
    [InlineData(Material.Saturation, 1f)]
    [InlineData(Material.DissolveValue, 0f)]
    [InlineData("_Glow", 0f)]
    public void A_parameter_reads_its_rest_value_until_set_and_only_a_shader_parameter_ends_the_rest(string name, float rest)
    {
        var material = new Material();
        Assert.Equal(rest, material.GetFloat(name));

        material.SetFloat(name, 0.5f);

        Assert.Equal(0.5f, material.GetFloat(name));
        Assert.True(material.HasProperty(name));
        // Setting a name outside the shader's parameters, such as "_Glow", stores the value but
        // leaves the material counted as default; setting any of the four constants ends that.
        Assert.Equal(name == "_Glow", material.IsDefault);
    }

    [Fact]
    public void A_clone_starts_with_every_value_and_then_goes_its_own_way()
    {
        var material = new Material("Hit") { Color = new Color(1, 0, 0, 1) };
        material.SetFloat(Material.Value, 2f);
        material.SetFloat("_Glow", 3f);

        var copy = material.Clone();
        copy.SetFloat(Material.Value, 1f);
        copy.SetFloat("_Glow", 4f);

        // Had the two shared storage, the original would now read 1 and 4, the values written to
        // the copy.
        Assert.Equal(("Hit", 2f, 3f), (copy.Name, material.GetFloat(Material.Value), material.GetFloat("_Glow")));
        Assert.Equal((1f, 4f, material.Color), (copy.GetFloat(Material.Value), copy.GetFloat("_Glow"), copy.Color));
        Assert.False(material.HasProperty("_Unset"));
    }
}
