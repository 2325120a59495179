using Engine.Core;
using Engine.Rendering;

namespace Bench.Heavy;

/// <summary>A component with lists and references into its own tree, the kind a copy must remap.</summary>
public sealed class TemplateParts : Component
{
    public List<SpriteRenderer> Parts = new();
    public List<float> Offsets = new();
    public string Label = "parts";
}
