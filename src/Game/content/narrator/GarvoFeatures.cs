namespace Game.Content.Narrator;

/// <summary>How the narrator's eyes look in a skin.</summary>
public enum GarvoEyes
{
    Open,
    LookUp,
    Content,
    Droopy,
    Monocle,
    Sparkle,
    Squeezed,
    Wink,
}

/// <summary>What the narrator wears on its head (or what sits there).</summary>
public enum GarvoHat
{
    None,
    TopHat,
    PartyHat,
    Beanie,
    Snail,
}

/// <summary>Small extras: a rain cloud over the head, a twinkle by the face, a cape behind the back.</summary>
public enum GarvoExtra
{
    None,
    RainCloud,
    Twinkle,
    Cape,
}

/// <summary>The waistcoat's pattern.</summary>
public enum GarvoPattern
{
    Plain,
    Stripes,
    Dots,
}
