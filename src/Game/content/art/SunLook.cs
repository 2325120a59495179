using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>Dresses a sun object: the sun sprite on the object, and a pulsing "Glow" child behind it.</summary>
public static class SunLook
{
    public static void Dress(GameObject sun, ResourceRegistry resources, int sortingOrder)
    {
        var body = sun.GetComponent<SpriteRenderer>() ?? sun.AddComponent<SpriteRenderer>();
        body.Sprite = resources.Load<Sprite>(ArtPaths.Sun);
        body.SortingOrder = sortingOrder;
        var glow = new GameObject("Glow");
        glow.Transform.SetParent(sun.Transform, false);
        var halo = glow.AddComponent<SpriteRenderer>();
        halo.Sprite = resources.Load<Sprite>(ArtPaths.SunGlow);
        halo.SortingOrder = sortingOrder - 1;
        glow.AddComponent<GlowPulse>();
    }
}
