using SkiaSharp;

namespace Game.Content.Zombies;

/// <summary>How one zombie kind looks: clothes, head wear, what it carries and how big it stands.</summary>
public sealed record ZombieLook(SKColor Shirt, SKColor Accent, SKColor Pants, Outfit Outfit, HeadWear HeadWear,
    Held Held = Held.None, float Scale = 1f);
