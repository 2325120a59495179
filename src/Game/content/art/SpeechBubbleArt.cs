using System.Numerics;
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>
/// The narrator's two speech bubbles, one picture size: "SpeechBubble" with its tail at the bottom middle, for a
/// bubble over the speaker, and "SpeechBubbleUp" with its tail at the top right, for a bubble below and left of
/// it. Both are lit from the top-left like everything else.
/// </summary>
public static class SpeechBubbleArt
{
    public const string Down = "SpeechBubble";
    public const string Up = "SpeechBubbleUp";
    public const float Width = 380, Height = 158;

    /// <summary>How far the tail reaches beyond the bubble's body.</summary>
    public const float TailLength = 22;

    /// <summary>Where each tail's tip lies in its picture.</summary>
    public static readonly Vector2 DownTip = new(Width / 2, Height - 3);
    public static readonly Vector2 UpTip = new(356, 3);

    public static IEnumerable<SpriteArt> All()
    {
        yield return SpriteArt.Interface(Down, Width, Height, ink => Paint(ink, 3, DownTip, new SKPoint(Width / 2 - 20, Height - TailLength - 6), new SKPoint(Width / 2 + 20, Height - TailLength - 6)));
        yield return SpriteArt.Interface(Up, Width, Height, ink => Paint(ink, TailLength, UpTip, new SKPoint(296, TailLength + 8), new SKPoint(334, TailLength + 8)));
    }

    /// <summary>The bubble's body from <paramref name="top"/>, joined by a tail from its base points to the tip.</summary>
    private static void Paint(Ink ink, float top, Vector2 tip, SKPoint baseA, SKPoint baseB)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(3, top, Width - 3, top + Height - TailLength - 6), 26, 26);
        using var tail = new SKPath();
        tail.MoveTo(baseA);
        tail.QuadTo((baseA.X + tip.X) / 2 - 6, (baseA.Y + tip.Y) / 2, tip.X, tip.Y);
        tail.LineTo(baseB);
        tail.Close();
        using var whole = body.Op(tail, SKPathOp.Union);
        ink.Shape(whole, Palette.White, 0.08f);
        ink.Glint(new SKRect(20, top + 6, 150, top + 30), 0.5f);
    }
}
