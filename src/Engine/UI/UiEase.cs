/*
 * Shapes animation progress by clamping it and mapping it through a chosen curve.
 */
namespace Engine.UI;

public enum UiEase
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    BackOut,
}

public static class UiEasing
{
    /// <summary>Eased progress for <paramref name="t"/> in 0..1.</summary>
    public static float Apply(UiEase ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // These curves start at 0 and end at 1, but BackOut overshoots between, reaching about
        // 1.088 at t = 0.5.
        return ease switch
        {
            UiEase.QuadIn => t * t,
            UiEase.QuadOut => t * (2f - t),
            UiEase.QuadInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            UiEase.BackOut => 1f + 2.70158f * MathF.Pow(t - 1f, 3) + 1.70158f * MathF.Pow(t - 1f, 2),
            _ => t,
        };
    }
}
