using Game.Content.Art;

namespace Game.Content.Narrator;

/// <summary>
/// The eight skins of the narrator, a retired stage magician from next door with a ginger quiff, a curly moustache,
/// white gloves and his grandmother's bow tie. Each mood fits the lines that wear it.
/// </summary>
public static class GarvoLooks
{
    public static readonly IReadOnlyList<GarvoLook> All = new[]
    {
        // Glum and drizzled on: a lost snail, a shovel it cannot have.
        new GarvoLook("Blue", GarvoEyes.Droopy, -18, -18, 2, 2, -0.8f, 0, 22, false,
            Palette.Blue, GarvoPattern.Plain, Palette.Cloud, GarvoHat.Beanie, GarvoExtra.RainCloud,
            false, false, false, false, false, -4, 4, false),
        // Scheming: taxes, fines and confiscations, one eye shut behind a monocle.
        new GarvoLook("OneEye", GarvoEyes.Monocle, -14, 22, 0, 6, 0.3f, 6, 26, true,
            Palette.Purple, GarvoPattern.Stripes, Palette.Gold, GarvoHat.None, GarvoExtra.None,
            false, false, false, true, false, -10, 10, true),
        // The showman: tricks, flights and tumbles, arms up under the magic hat.
        new GarvoLook("Up", GarvoEyes.Sparkle, 14, 14, 6, 6, 1f, 0, 30, true,
            Palette.Red, GarvoPattern.Plain, Palette.Gold, GarvoHat.TopHat, GarvoExtra.Cape,
            false, true, false, false, false, -150, 150, false),
        // The prankster: party hat, clown nose and a laugh that squeezes the eyes shut.
        new GarvoLook("Joke", GarvoEyes.Squeezed, 16, 16, 5, 5, 1f, 0, 30, true,
            Palette.Mustard, GarvoPattern.Dots, Palette.Red, GarvoHat.PartyHat, GarvoExtra.None,
            true, true, false, false, false, -30, 30, false),
        // The charmer: glossy quiff, a wink with a twinkle, a rose in the lapel.
        new GarvoLook("Charm", GarvoEyes.Wink, 10, 18, 3, 6, 0.9f, 3, 28, true,
            Palette.Pink, GarvoPattern.Stripes, Palette.Gold, GarvoHat.None, GarvoExtra.Twinkle,
            false, true, true, false, true, -12, 12, false),
        // Everyday: the waistcoat, the bow tie and a friendly smile.
        new GarvoLook("Normal", GarvoEyes.Open, 4, 4, 0, 0, 0.6f, 0, 24, false,
            Palette.Teal, GarvoPattern.Plain, Palette.Red, GarvoHat.None, GarvoExtra.None,
            false, false, false, false, false, -10, 10, false),
        // Dreamy: eyes shut with pleasure, the snail sitting on the quiff.
        new GarvoLook("Normal_2", GarvoEyes.Content, 8, 8, 2, 2, 0.8f, 0, 20, false,
            Palette.Leaf, GarvoPattern.Plain, Palette.Red, GarvoHat.Snail, GarvoExtra.None,
            false, true, false, false, false, -8, 8, false),
        // Pondering: eyes up, a brow raised, a gloved finger at the chin.
        new GarvoLook("Normal_1", GarvoEyes.LookUp, -6, 24, 0, 7, 0f, 4, 16, false,
            Palette.Teal, GarvoPattern.Plain, Palette.Red, GarvoHat.None, GarvoExtra.None,
            false, false, false, false, false, -10, 0, true),
    };

    public static GarvoLook For(string skin) =>
        All.FirstOrDefault(l => l.Skin == skin) ?? throw new ArgumentException($"the narrator has no skin '{skin}'", nameof(skin));
}
