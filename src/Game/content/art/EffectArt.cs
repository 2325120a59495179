using SkiaSharp;

namespace Game.Content.Art;

/// <summary>Small soft sprites for particles: a round blob, a spark and a smoke puff, tinted by the emitter.</summary>
public static class EffectArt
{
    public static IEnumerable<SpriteArt> All()
    {
        yield return SpriteArt.World(ArtPaths.Particle, 24, 24, i => i.Glow(12, 12, 12, Palette.White));
        yield return SpriteArt.World(ArtPaths.Spark, 32, 32, Spark);
        yield return SpriteArt.World(ArtPaths.Smoke, 48, 48, Smoke);
    }

    private static void Spark(Ink ink)
    {
        using var star = Paths.Star(16, 16, 15, 4, 4);
        ink.Flat(star, Palette.White);
        ink.Glow(16, 16, 8, Palette.White);
    }

    private static void Smoke(Ink ink)
    {
        using var puff = new SKPath();
        puff.AddOval(new SKRect(4, 14, 30, 40));
        puff.AddOval(new SKRect(16, 6, 44, 34));
        puff.AddOval(new SKRect(18, 20, 44, 44));
        ink.Flat(puff, Palette.White.WithAlpha(200));
    }
}
