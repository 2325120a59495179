/*
 * Supplies the registry with factories for the zombie kinds and for the two falling pieces.
 * Register stores them under their paths and Build makes one zombie: the rig comes from
 * ZombieRigs, then renderer, collider, behaviour, sounds and worn gear are added on top. The order
 * in Build matters, because later steps read the components and sorting orders that earlier ones
 * set. Falling makes the bare object for both dropped pieces, and their own methods add a
 * controller and a clip. Zombies and pieces are all returned inactive.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Audio;
using Game.Content.Projectiles;
using Zombie.Controller;
using Zombie.Entity;
using Zombie.Entity.Zombies;

namespace Game.Content.Zombies;

/// <summary>
/// The zombie object templates "Prefabs/Zombies/Zombie" + id (rig, zombie behaviour, body, collider, sounds and
/// the "Equipment" child with one image per wear stage) and the two falling pieces, the dropped equipment and the
/// dropped head.
/// </summary>
public static class ZombieTemplates
{
    public const string LoseEquipmentPath = "Prefabs/Zombies/LoseEquipment";
    public const string LoseHeadPath = "Prefabs/Zombies/LoseHead";

    /// <summary>Physics layer of every zombie.</summary>
    public const string LayerName = "Zombie";
    /// <summary>
    /// An ordinary rig uses orders 0 (shadow) to 15 (pole), so a zombie fills 120 to 135. That is
    /// the 16 of ZombieRowSorting.RowBand; a part with a higher order would reach into the next
    /// row's band.
    /// </summary>
    public const int SortingOrder = 120;
    /// <summary>
    /// Has to equal FeetY in ZombiePose, since the jump clip keys the root's height from there;
    /// with another value the zombie would shift as a jump begins.
    /// </summary>
    private const float FeetOffset = -0.6f;
    private const int FallingOrder = 196;

    /// <summary>
    /// Paths already registered are skipped, so an earlier registration of a template is kept.
    /// </summary>
    public static void Register(ResourceRegistry registry)
    {
        ZombieArt.Register(registry);
        ZombieProjectileTemplates.Register(registry);
        foreach (var id in ZombieLooks.Kinds)
        {
            var kind = id;
            var path = ZombieEntity.ResourcePrefix + id;
            if (!registry.Contains(path)) registry.Register(path, () => Build(kind, registry));
        }
        if (!registry.Contains(LoseEquipmentPath)) registry.Register(LoseEquipmentPath, () => LoseEquipment());
        if (!registry.Contains(LoseHeadPath)) registry.Register(LoseHeadPath, () => LoseHead(registry));
    }

    public static GameObject Build(int id, ResourceRegistry resources)
    {
        var look = ZombieLooks.For(id);
        var zombie = ZombieRigs.For(id).Build(resources);
        zombie.Name = "Zombie" + id;
        zombie.Tag = "Zombie";
        zombie.Layer = Layers.Define(LayerName);
        zombie.SetActive(false);
        var root = zombie.Transform.Find(Rig.RootName);
        // The root is lowered so that the zombie's own origin lies 0.6 above its feet.
        root.LocalPosition = new Vector3(0, FeetOffset, 0);
        var scale = ZombieRigs.RootScale(id);
        // Must match the scale given to ZombiePose, because the burnt, flattened and crushed clips
        // start from that root scale.
        root.LocalScale = new Vector3(scale, scale, 1);
        // Runs before the zombie's own renderer and the equipment are added: those get absolute
        // orders, and this loop would lift them a second time.
        foreach (var part in zombie.GetComponentsInChildren<SpriteRenderer>(true)) part.SortingOrder += SortingOrder;
        zombie.AddComponent<SpriteRenderer>().SortingOrder = SortingOrder;
        // Takes its material from the renderer added just above on the zombie itself and hands it
        // to the renderers under the root. Equipment hangs outside the root and is not covered.
        zombie.AddComponent<ZombieSkinMaterial>();
        zombie.AddComponent<Rigidbody2D>().IsKinematic = true;
        var capsule = zombie.AddComponent<CapsuleCollider2D>();
        // Width follows the scale up to 1.3 while the height stays 1: a scale of 1.12 gives 0.504,
        // and a boss at 1.5 is capped at 0.585.
        capsule.Size = new Vector2(0.45f * Math.Min(look.Scale, 1.3f), 1f);
        // The cast throws if ZombieKinds names a type that is no ZombieEntity. The sounds, wiring
        // and gear below all need this component.
        var entity = (ZombieEntity)zombie.AddComponent(ZombieKinds.TypeOf(id));
        zombie.AddComponent<ZombieRowSorting>();
        Sounds(entity, resources);
        ZombieKinds.Wire(entity, resources);
        Gear(zombie, entity, id, resources);
        // The lookout's eye sits at the height plant bullets fly along a lane.
        if (id == 2006) Child(zombie, "Ray", new Vector3(-0.35f, -0.1f, 0));
        return zombie;
    }

    private static void Sounds(ZombieEntity entity, ResourceRegistry resources)
    {
        AudioClip Effect(string name) => resources.Load<AudioClip>(SoundCatalog.EffectPath(name));
        entity.attackSound = Effect("ZombieBite");
        entity.hitSound = Effect("Hit");
        entity.equipmentHitSound = Effect("EquipmentHit");
        entity.loseEquipmentSound = Effect("LoseEquipment");
        entity.loseHeadSound = Effect("LoseHead");
        entity.deathSound = Effect("ZombieDeath");
    }

    // Worn equipment follows the part it sits on; the stage troupe keep their back flags hidden for later.
    private static void Gear(GameObject zombie, ZombieEntity entity, int id, ResourceRegistry resources)
    {
        // A kind without a table row, or with a row that names no equipment, counts as 0 and goes
        // on to the robe check.
        var equipmentId = cfg.ZarloUtils.Tables.Zombie.GetOrDefault(id)?.EquipmentId_Ref?.Id ?? 0;
        if (equipmentId != 0)
        {
            // The offset is in the chosen part's own space and the order counts from SortingOrder.
            // Order 14 gives 134, just over the head at 133; order 5 gives 125, behind the body at
            // 130 but over the back arm at 122.
            var (part, offset, order) = equipmentId switch
            {
                2 => ("Head", new Vector3(-0.02f, 0.66f, 0), 14),
                3 => ("Body", new Vector3(0.3f, 0.42f, 0), 5),
                4 => ("Head", new Vector3(-0.2f, 0.42f, 0), 15),
                _ => ("Head", new Vector3(-0.02f, 0.52f, 0), 14),
            };
            Equipment(zombie, part, offset, order);
            // Sprites are added in stage order, so the list index is the wear stage.
            for (var stage = 0; stage < ZombieArt.Stages; stage++)
                entity.equipmentImgList.Add(resources.Load<Sprite>(ZombieArt.Equipment(equipmentId, stage)));
        }
        else if (ZombieLooks.For(id).Outfit == Outfit.Robe && !ZombieLooks.IsBoss(id))
        {
            var flags = Equipment(zombie, "Body", new Vector3(0.12f, 0.7f, 0), 3);
            flags.GetComponent<SpriteRenderer>().Sprite = resources.Load<Sprite>(ZombieArt.Flags);
            flags.SetActive(false);
        }
    }

    /// <summary>
    /// The piece is a direct child of the zombie and not of the part it sits on; ZombiePartFollower
    /// copies the part's position, rotation and scale each late tick, which replaces the zero
    /// position set here.
    /// </summary>
    private static GameObject Equipment(GameObject zombie, string part, Vector3 offset, int order)
    {
        var equipment = Child(zombie, ZombieEntity.EquipmentChild, Vector3.Zero);
        equipment.AddComponent<SpriteRenderer>().SortingOrder = SortingOrder + order;
        var follower = equipment.AddComponent<ZombiePartFollower>();
        follower.target = FindPart(zombie, part);
        follower.offset = offset;
        return equipment;
    }

    /// <summary>
    /// Searches by object name among sprite renderers, hidden ones included, and takes the first
    /// match. A missing part throws while the template is built.
    /// </summary>
    private static Transform FindPart(GameObject zombie, string part)
    {
        foreach (var r in zombie.GetComponentsInChildren<SpriteRenderer>(true))
            if (r.GameObject.Name == part) return r.Transform;
        throw new InvalidOperationException($"zombie rig '{zombie.Name}' has no part '{part}'");
    }

    /// <summary>
    /// The position is local to the parent.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = at;
        return child;
    }

    /// <summary>The dropped equipment: hops, tumbles to the ground and fades.</summary>
    public static GameObject LoseEquipment()
    {
        // The piece gets no sprite here, unlike the dropped head.
        var (obj, piece) = Falling("ZombieLoseEquipment", Vector3.Zero);
        obj.AddComponent<ZombieLoseEquipmentController>();
        var path = piece.Name;
        // Rises to 0.15, lands at -0.9 after 0.6 seconds, then lies still while it fades until
        // 0.9.
        obj.GetComponent<Animator>().Controller = new AnimatorController("LoseEquipment").State("Fall",
            new AnimationClip("Fall", 0.9f, loop: false)
                .PositionY(path, (0f, 0f), (0.15f, 0.15f), (0.6f, -0.9f))
                .PositionX(path, (0f, 0f), (0.6f, 0.35f))
                .Rotation(path, (0f, 0f), (0.6f, -70f))
                .Alpha(path, (0f, 1f), (0.6f, 1f), (0.9f, 0f)));
        return obj;
    }

    /// <summary>The dropped head: pops off, rolls back along the ground and fades.</summary>
    public static GameObject LoseHead(ResourceRegistry resources)
    {
        // The start height of 1 equals the first height key of the clip below, so the head does
        // not jump when the clip starts.
        var (obj, piece) = Falling("ZombieLoseHead", new Vector3(0, 1f, 0));
        // The head of the first listed kind, 2001, serves for every zombie that loses one.
        piece.GetComponent<SpriteRenderer>().Sprite = resources.Load<Sprite>(ZombieArt.Head(ZombieLooks.Kinds[0]));
        obj.AddComponent<ZombieLoseHeadController>();
        var path = piece.Name;
        obj.GetComponent<Animator>().Controller = new AnimatorController("LoseHead").State("Fall",
            new AnimationClip("Fall", 1f, loop: false)
                .PositionY(path, (0f, 1f), (0.2f, 1.15f), (0.65f, -0.45f), (0.8f, -0.38f), (0.9f, -0.45f))
                .PositionX(path, (0f, 0f), (0.65f, 0.45f), (0.9f, 0.55f))
                .Rotation(path, (0f, 0f), (0.65f, -100f), (0.9f, -115f))
                .Alpha(path, (0f, 1f), (0.75f, 1f), (1f, 0f)));
        return obj;
    }

    /// <summary>
    /// The moving part is a child, so the clips shift it relative to wherever the outer object is
    /// placed. The animator has no controller yet; the caller must set one.
    /// </summary>
    private static (GameObject Obj, GameObject Piece) Falling(string name, Vector3 at)
    {
        var obj = new GameObject(name);
        obj.SetActive(false);
        var piece = Child(obj, "Piece", at);
        piece.AddComponent<SpriteRenderer>().SortingOrder = FallingOrder;
        obj.AddComponent<Animator>();
        return (obj, piece);
    }
}
