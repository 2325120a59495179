using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace FGUI;

/// <summary>A sun made on the lawn by a plant or a bullet: it fades in and hops up and back down beside its spot.</summary>
public static class SunHop
{
    public static GameObject Spawn(GameObject sunPrefab, Vector3 at)
    {
        var sun = Component.Instantiate(sunPrefab, new Vector3(at.X, at.Y, 0));
        var look = sun.GetComponent<SpriteRenderer>();
        if (look != null)
        {
            look.Color = Color.White.WithAlpha(0.2f);
            look.FadeTo(1, 0.3f);
        }
        var r = Rng.Range(-0.5f, 0.5f);
        var t = sun.Transform;
        t.MoveTo(new Vector3(at.X + r, at.Y + 0.5f, 0), 0.5f).OnComplete(() => t.MoveTo(new Vector3(at.X + r, at.Y, 0), 0.5f));
        return sun;
    }
}
