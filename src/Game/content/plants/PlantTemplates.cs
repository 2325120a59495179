/*
 * Assembles complete plant objects and registers them by path, so that loading a path builds the
 * plant. Register puts the art in the registry first, since Build loads pictures from it. Build
 * then takes the kind's rig, adds the behaviour, has PlantBulletWiring fill in its bullets, and
 * adds colliders and a shadow.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Plant.Entity.Plants;

namespace Game.Content.Plants;

/// <summary>The plant object templates "Prefabs/Plants/Plant" + id: rig, plant behaviour, click collider and shadow.</summary>
public static class PlantTemplates
{
    public const string PathPrefix = "Prefabs/Plants/Plant";
    public const int SortingOrder = 100;
    /// <summary>
    /// Rig and shadow are both lowered by this much, so the plant's origin lies 0.6 above its feet.
    /// </summary>
    private const float FeetOffset = -0.6f;

    public static void Register(ResourceRegistry registry)
    {
        PlantArt.Register(registry);
        foreach (var id in PlantArt.Kinds)
        {
            var kind = id;
            // A path that is already registered keeps its template. The factory only runs Build
            // when called, so registering costs no building.
            if (!registry.Contains(PathPrefix + id)) registry.Register(PathPrefix + id, () => Build(kind, registry));
        }
    }

    public static GameObject Build(int id, ResourceRegistry resources)
    {
        var plant = PlantRigs.For(id).Build(resources);
        plant.Name = "Plant" + id;
        plant.Tag = "Plant";
        // Made inactive before the behaviour is added, and returned that way.
        plant.SetActive(false);
        plant.Transform.Find(Content.Art.Rig.RootName).LocalPosition = new Vector3(0, FeetOffset, 0);
        // Lifts part orders 10 to 12 up to 110 to 112. It must run before the shadow exists, or
        // the shadow's 99 would be raised above the parts.
        foreach (var part in plant.GetComponentsInChildren<SpriteRenderer>(true)) part.SortingOrder += SortingOrder;
        plant.AddComponent<SpriteRenderer>().SortingOrder = SortingOrder;
        plant.AddComponent(Kind(id));
        // Needs the behaviour added just above, whose fields it fills.
        PlantBulletWiring.Wire(plant, id, resources);
        var box = plant.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // Small, so that the held plant is over one cell at a time.
        box.Size = new Vector2(0.3f, 0.3f);
        ClickArea(plant);
        var shadow = new GameObject("Shadow");
        // Hangs on the plant and not on the rig, so it stays on the ground while a crusher leaps.
        shadow.Transform.SetParent(plant.Transform, false);
        shadow.Transform.LocalPosition = new Vector3(0, FeetOffset, 0);
        var shade = shadow.AddComponent<SpriteRenderer>();
        shade.Sprite = resources.Load<Sprite>(PlantArt.Shadow);
        shade.SortingOrder = SortingOrder - 1;
        // The wall shows its bite effect at this point.
        if (id == 1004) Point(plant, "EatPosition", 0.35f, 0.1f);
        return plant;
    }

    /// <summary>A pointer-only box over the whole painted body: the plant is clicked wherever it is seen.</summary>
    private static void ClickArea(GameObject plant)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Searches from the rig root, which leaves out the plant's own renderer, as that has no
        // sprite to measure.
        foreach (var part in plant.Transform.Find(Content.Art.Rig.RootName).GameObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            var size = part.Sprite.Size;
            var corner = -part.Sprite.Pivot * size;
            // World space serves as plant space here because the new plant has not been moved from
            // the origin.
            var toPlant = part.Transform.LocalToWorld;
            // All four corners are needed, since on a turned part any of them can be the
            // outermost.
            foreach (var c in new[] { corner, corner + size, corner + new Vector2(size.X, 0), corner + new Vector2(0, size.Y) })
            {
                var p = Vector2.Transform(c, toPlant);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        var area = plant.AddComponent<BoxCollider2D>();
        area.PointerOnly = true;
        // Bounds from (-0.5, -0.6) to (0.5, 0.7) would give offset (0, 0.05) and size (1, 1.3).
        area.Offset = (min + max) / 2;
        area.Size = max - min;
    }

    private static void Point(GameObject plant, string name, float x, float y)
    {
        var point = new GameObject(name);
        point.Transform.SetParent(plant.Transform, false);
        point.Transform.LocalPosition = new Vector3(x, y, 0);
    }

    /// <summary>
    /// Must agree with the component types that the wiring fetches for the same id. Id 1008 comes
    /// through the default.
    /// </summary>
    private static Type Kind(int id) => id switch
    {
        1001 => typeof(Plant1001),
        1002 => typeof(Plant1002),
        1003 => typeof(Plant1003),
        1004 => typeof(Plant1004),
        1005 => typeof(Plant1005),
        1006 => typeof(Plant1006),
        1007 => typeof(Plant1007),
        _ => typeof(Plant1008),
    };
}
