using System.Numerics;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>Keyframe recipes shared by the package's transitions. Every recipe ends on the objects' layout values.</summary>
public static class Motion
{
    /// <summary>Every child of <paramref name="box"/> slides in from <paramref name="offset"/> away, one after another.</summary>
    public static UiTransition SlideChildren(UiTransition t, UiComponent box, Vector2 offset, float duration, float stagger)
    {
        var start = 0f;
        foreach (var child in box.Children)
        {
            if (child.Name == "fence") continue;
            t.Add(child, UiTransitionProperty.Position, start, duration, child.Position + offset, child.Position, UiEase.BackOut);
            start += stagger;
        }
        return t;
    }

    /// <summary>Fades in while growing from <paramref name="fromScale"/> with a little overshoot.</summary>
    public static UiTransition Pop(UiTransition t, UiObject target, float start, float duration, float fromScale = 0.85f)
    {
        t.Add(target, UiTransitionProperty.Alpha, start, duration * 0.6f, 0f, target.Alpha, UiEase.QuadOut);
        return t.Add(target, UiTransitionProperty.Scale, start, duration, fromScale, 1f, UiEase.BackOut);
    }

    /// <summary>
    /// Shows a resting-invisible object for a while: pops in, holds, fades out again. Keep the scale modest on big
    /// text: every pixel size it passes through is a font size the window has to rasterise.
    /// </summary>
    public static UiTransition Flash(UiTransition t, UiObject target, float start, float hold, float fromScale = 1.25f)
    {
        t.Add(target, UiTransitionProperty.Alpha, start, 0.18f, 0f, 1f, UiEase.QuadOut);
        t.Add(target, UiTransitionProperty.Scale, start, 0.3f, fromScale, 1f, UiEase.BackOut);
        t.Add(target, UiTransitionProperty.Alpha, start + 0.18f + hold, 0.22f, 1f, 0f, UiEase.QuadIn);
        return Snap(t, target, start + 0.4f + hold);
    }

    /// <summary>Pops in, rises by <paramref name="rise"/> and fades out; the object ends invisible.</summary>
    public static UiTransition FlyUp(UiTransition t, UiObject target, float duration, float rise)
    {
        var at = target.Position;
        t.Add(target, UiTransitionProperty.Scale, 0f, 0.25f, 0.4f, 1f, UiEase.BackOut);
        t.Add(target, UiTransitionProperty.Alpha, 0f, 0.15f, 0f, 1f, UiEase.QuadOut);
        t.Add(target, UiTransitionProperty.Position, 0.2f, duration - 0.2f, at, at - new Vector2(0, rise), UiEase.QuadOut);
        t.Add(target, UiTransitionProperty.Alpha, duration * 0.65f, duration * 0.35f, 1f, 0f, UiEase.QuadIn);
        return Snap(t, target, duration);
    }

    /// <summary>A zero-length key that leaves the object exactly invisible, whatever the rounding of the fade before it.</summary>
    public static UiTransition Snap(UiTransition t, UiObject target, float at) =>
        t.Add(target, UiTransitionProperty.Alpha, at, 0f, 0f, 0f, UiEase.Linear);
}
