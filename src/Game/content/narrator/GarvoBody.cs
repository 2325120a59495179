using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Content.Narrator;

/// <summary>
/// The narrator's body: tagged "Garvo", a kinematic body and a box collider, and its child "garvo" with the animator
/// and one child per skin.
/// </summary>
public static class GarvoBody
{
    public const string TagName = "Garvo";
    public const string RootName = "garvo";
    public const int SortingOrder = 400;

    /// <summary>Where the narrator waits, off the lawn, until the preparation ends.</summary>
    public static readonly Vector3 Offstage = new(-9f, -1.22f, 0);

    public static readonly string[] Skins = { "Blue", "OneEye", "Up", "Joke", "Charm", "Normal", "Normal_2", "Normal_1" };

    public const string NormalSkin = "Normal";

    public static GameObject Build(Scene scene, ResourceRegistry resources)
    {
        var body = scene.Create("Garvo");
        body.Tag = TagName;
        body.Transform.LocalPosition = Offstage;
        body.AddComponent<Rigidbody2D>().IsKinematic = true;
        var box = body.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(1f, 1.4f);
        var root = scene.Create(RootName, body.Transform);
        foreach (var name in Skins)
        {
            var skin = scene.Create(name, root.Transform);
            var renderer = skin.AddComponent<SpriteRenderer>();
            renderer.Sprite = resources.Load<Sprite>(ArtPaths.Sun);
            renderer.SortingOrder = SortingOrder;
            skin.SetActive(name == NormalSkin);
        }
        var animator = root.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Garvo")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Talk", new AnimationClip("Talk", 0.5f, loop: true))
            .State("Move", new AnimationClip("Move", 0.6f, loop: true));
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
