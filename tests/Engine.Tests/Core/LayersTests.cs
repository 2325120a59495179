/*
 * Defines twelve named layers and checks that each gets its own number from 10 to 31, which maps
 * back to its name.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class LayersTests
{
    [Fact]
    public void Named_layers_keep_their_number_and_never_take_the_low_numbers_used_by_number()
    {
        var names = Enumerable.Range(0, 12).Select(i => $"LayersTests.{i}").ToList();
        var layers = names.Select(Layers.Define).ToList();

        // Defining the same names again must return the first numbers instead of using up new
        // ones.
        Assert.Equal(layers, names.Select(Layers.Define));
        Assert.Equal(layers.Count, layers.Distinct().Count());
        Assert.All(layers, l => Assert.InRange(l, 10, 31));
        Assert.All(names.Zip(layers), p => Assert.Equal(p.First, Layers.LayerToName(p.Second)));
        Assert.Equal(0, Layers.NameToLayer("Default"));
    }
}
