/*
 * Compares the kept world matrix and active flag with values worked out afresh from the parent
 * chain. ChainActive and ChainMatrix are the slow reference versions, and AssertMatchesChain sets
 * them against what the object reports. One test makes thousands of random changes to a small
 * tree; the other follows a copied inactive tree under a new parent.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>
/// The world matrix and the hierarchy's active flag are kept between changes rather than worked out from the
/// parent chain on every read: after any sequence of moves, re-parentings and (de)activations each must still be
/// what the chain gives.
/// </summary>
public class KeptHierarchyStateTests
{
    /// <summary>
    /// An object is active only if it and all its ancestors are, so the walk stops at the first one
    /// switched off.
    /// </summary>
    private static bool ChainActive(GameObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the order reads as applied: scale,
    /// rotate, translate, then the parent's matrix. Swapping factors would, for example, turn the
    /// object's own offset by its own rotation.
    /// </summary>
    private static Matrix3x2 ChainMatrix(Transform t)
    {
        var local = Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
                    * Matrix3x2.CreateRotation(t.LocalRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y);
        return t.Parent == null ? local : local * ChainMatrix(t.Parent);
    }

    private static void AssertMatchesChain(GameObject o, string step)
    {
        Assert.True(o.ActiveInHierarchy == ChainActive(o), $"{o.Name} after {step}: active {o.ActiveInHierarchy}");
        var kept = o.Transform.LocalToWorld;
        var chain = ChainMatrix(o.Transform);
        for (var i = 0; i < 6; i++)
        {
            var (a, b) = (Element(kept, i), Element(chain, i));
            // The tolerance grows with the value, as float error does: 0.0001 near zero, about
            // 0.01 for an element near 99.
            Assert.True(MathF.Abs(a - b) <= 1e-4f * (1 + MathF.Abs(b)), $"{o.Name} after {step}: matrix element {i} is {a}, the chain gives {b}");
        }
    }

    private static float Element(Matrix3x2 m, int i) => i switch
    {
        0 => m.M11,
        1 => m.M12,
        2 => m.M21,
        3 => m.M22,
        4 => m.M31,
        _ => m.M32,
    };

    [Fact]
    public void Random_changes_of_a_small_tree_leave_every_object_as_its_chain_says()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var objects = Enumerable.Range(0, 8).Select(i => scene.Create("o" + i)).ToList();
        // The fixed seed repeats the same sequence on each run, so a failure can be reproduced.
        var random = new Random(7);
        for (var move = 0; move < 3000; move++)
        {
            var o = objects[random.Next(objects.Count)];
            string step;
            switch (random.Next(5))
            {
                case 0:
                    o.SetActive(!o.ActiveSelf);
                    step = $"{o.Name}.SetActive({o.ActiveSelf})";
                    break;
                case 1:
                    var parent = objects[random.Next(objects.Count)].Transform;
                    var cycle = false;
                    // Walks up from the candidate parent, starting with the candidate itself.
                    // Meeting o means it would become its own ancestor, and the chain walks above
                    // would never end; such a move makes o a root instead.
                    for (var p = parent; p != null; p = p.Parent) cycle |= p == o.Transform;
                    // Even without a cycle, one move in four detaches the object, so roots keep
                    // appearing and the tree does not just grow deeper.
                    var to = cycle || random.Next(4) == 0 ? null : parent;
                    o.Transform.SetParent(to, random.Next(2) == 0);
                    step = $"{o.Name} under {to?.Name ?? "nothing"}";
                    break;
                case 2:
                    o.Transform.LocalPosition = new Vector3(random.Next(-5, 6), random.Next(-5, 6), 0);
                    step = $"{o.Name} moved";
                    break;
                case 3:
                    o.Transform.LocalRotation = random.Next(4) == 0 ? 0 : random.Next(-180, 180);
                    step = $"{o.Name} turned";
                    break;
                default:
                    // Gives 0.5, 1 or 1.5 for each axis and never 0, so a parent's matrix can
                    // always be inverted when a child is re-parented.
                    o.Transform.LocalScale = new Vector3(random.Next(1, 4) * 0.5f, random.Next(1, 4) * 0.5f, 1);
                    step = $"{o.Name} scaled";
                    break;
            }
            // Reading only some objects each time leaves some kept values old when the next change comes.
            foreach (var seen in objects)
                if (random.Next(2) == 0) AssertMatchesChain(seen, step);
        }
        foreach (var o in objects) AssertMatchesChain(o, "the last change");
    }

    [Fact]
    public void A_copy_of_an_inactive_tree_is_inactive_below_and_follows_its_new_parent()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var template = new GameObject("template");
        var part = new GameObject("part");
        part.Transform.SetParent(template.Transform, false);
        part.Transform.LocalPosition = new Vector3(1, 0, 0);
        template.SetActive(false);
        var holder = scene.Create("holder");
        holder.Transform.LocalPosition = new Vector3(10, 0, 0);

        // With no position or rotation given, the copy keeps the template's local placement under
        // the holder: 10 + 0 + 1 = 11 for the part.
        var copy = host.Host.Instantiate(template, null, null, holder.Transform);
        var copiedPart = copy.Transform.GetChild(0);
        Assert.Equal(11, copiedPart.Position.X, 4);
        // Moved after the part's position was read once, so a world matrix kept from that read
        // would still give 11 instead of 21.
        holder.Transform.LocalPosition = new Vector3(20, 0, 0);

        Assert.Equal(21, copiedPart.Position.X, 4);
        // The copy's root is switched on although the template is off, and the child's flag must
        // follow its new ancestors rather than be copied from the template's inactive child.
        Assert.True(copy.ActiveInHierarchy && copiedPart.GameObject.ActiveInHierarchy);
        Assert.False(part.ActiveInHierarchy);
        holder.SetActive(false);
        Assert.False(copiedPart.GameObject.ActiveInHierarchy);
    }
}
