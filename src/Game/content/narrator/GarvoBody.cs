using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Art;

using Garvo.Manager;

namespace Game.Content.Narrator;

/// <summary>
/// The narrator's body: tagged "Garvo", a kinematic body and a solid box collider (zombies that bump into it are
/// done for), and its child "garvo" with the animator and one child per skin. A skin is a painted rig: the skin
/// object's own sprite renderer draws the shadow, its "Root" holds the parts, and <see cref="GarvoSkinMirror"/>
/// mirrors the parts whenever that renderer's FlipX changes.
/// </summary>
public static class GarvoBody
{
    public const string TagName = "Garvo";
    public const string RootName = GarvoManager.RootName;

    /// <summary>
    /// Above every plant, zombie and bullet on the lawn (zombies of the lowest row reach 199, bullets 200), below the
    /// sun, held items, particles and the interface.
    /// </summary>
    public const int SortingOrder = 210;

    /// <summary>Where the narrator waits, off the screen's left edge, until the preparation ends.</summary>
    public static readonly Vector3 Offstage = new(-9.5f, -1.22f, 0);

    /// <summary>The feet stand this far below the body's position, on the lower part of its row.</summary>
    public const float FeetOffset = -0.6f;

    public static string[] Skins => GarvoManager.SkinNames;

    public const string NormalSkin = "Normal";

    public static GameObject Build(Scene scene, ResourceRegistry resources)
    {
        GarvoArt.Register(resources);
        var body = scene.Create("Garvo");
        body.Tag = TagName;
        body.Transform.LocalPosition = Offstage;
        body.AddComponent<Rigidbody2D>().IsKinematic = true;
        var box = body.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 1.7f);
        box.Offset = new Vector2(0, FeetOffset + 0.85f);
        // A zombie the body touches dies: only the rolling attack turns the box on.
        box.Enabled = false;
        var root = scene.Create(RootName, body.Transform);
        root.Transform.LocalPosition = new Vector3(0, FeetOffset, 0);
        var skins = new List<(GarvoLook, Rig)>();
        var shadow = resources.Load<Sprite>(GarvoArt.Shadow);
        foreach (var name in Skins)
        {
            var look = GarvoLooks.For(name);
            var rig = GarvoRig.Create(look);
            skins.Add((look, rig));
            var skin = scene.Create(name, root.Transform);
            var renderer = skin.AddComponent<SpriteRenderer>();
            renderer.Sprite = shadow;
            var parts = rig.BuildParts(skin.Transform, resources);
            parts.Transform.LocalScale = new Vector3(GarvoRig.Scale, GarvoRig.Scale, 1);
            foreach (var r in skin.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder += SortingOrder;
            skin.AddComponent<GarvoSkinMirror>();
            skin.SetActive(name == NormalSkin);
        }
        root.AddComponent<Animator>().Controller = GarvoMotions.Controller(skins, resources);
        return body;
    }

    /// <summary>The template of the object that carries a line's behaviour.</summary>
    public static GameObject FunctionTemplate()
    {
        var obj = new GameObject("GarvoSayFunction");
        obj.SetActive(false);
        return obj;
    }
}
