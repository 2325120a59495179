using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>
/// A character described in code: parts under its "Root" child, each a sprite renderer with its own sorting order,
/// and animator states as keyframed clips on those parts (paths from <see cref="PathOf"/>). <see cref="Build"/>
/// makes the object tree with an <see cref="Animator"/> on the character object; every build shares one controller.
/// </summary>
public sealed class Rig
{
    public const string RootName = "Root";

    private readonly List<RigPart> _parts = new();
    private readonly Dictionary<string, RigPart> _byName = new(StringComparer.Ordinal);

    public Rig(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<RigPart> Parts => _parts;
    public AnimatorController Controller { get; } = new();

    public Rig Part(RigPart part)
    {
        if (_byName.ContainsKey(part.Name)) throw new ArgumentException($"rig '{Name}' already has a part '{part.Name}'", nameof(part));
        if (part.Parent != null && !_byName.ContainsKey(part.Parent))
            throw new ArgumentException($"rig '{Name}': part '{part.Name}' hangs under '{part.Parent}', which comes later or not at all", nameof(part));
        _parts.Add(part);
        _byName[part.Name] = part;
        return this;
    }

    public Rig State(string name, AnimationClip clip)
    {
        Controller.State(name, clip);
        return this;
    }

    /// <summary>The animator path of a part: "Root/Stem/Head".</summary>
    public string PathOf(string part)
    {
        if (!_byName.TryGetValue(part, out var p)) throw new ArgumentException($"rig '{Name}' has no part '{part}'", nameof(part));
        return p.Parent == null ? RootName + "/" + p.Name : PathOf(p.Parent) + "/" + p.Name;
    }

    /// <summary>A detached object tree of the character; its sprites come from <paramref name="resources"/>.</summary>
    public GameObject Build(ResourceRegistry resources)
    {
        var obj = new GameObject(Name);
        BuildParts(obj.Transform, resources);
        obj.AddComponent<Animator>().Controller = Controller;
        return obj;
    }

    /// <summary>The "Root" child with every part, under <paramref name="parent"/>, without an animator.</summary>
    public GameObject BuildParts(Transform parent, ResourceRegistry resources)
    {
        var root = new GameObject(RootName);
        root.Transform.SetParent(parent, false);
        var made = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var part in _parts)
        {
            var sprite = resources.Load<Sprite>(part.SpritePath)
                ?? throw new InvalidOperationException($"rig '{Name}': part '{part.Name}' needs the sprite '{part.SpritePath}', which is missing");
            var go = new GameObject(part.Name);
            go.Transform.SetParent(part.Parent == null ? root.Transform : made[part.Parent].Transform, false);
            go.Transform.LocalPosition = new Vector3(part.X, part.Y, 0);
            go.Transform.LocalRotation = part.Rotation;
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = part.Order;
            made[part.Name] = go;
        }
        return root;
    }
}
