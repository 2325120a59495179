using Game.Content.Art;

namespace Game.Content.Narrator;

/// <summary>
/// The parts of one skin, in world units from the narrator's feet: legs in big shoes, the pear-shaped torso with
/// its gloved arms and bow tie, the head with eyes, brows and mouth of their own (so the animator can blink and
/// talk), and the skin's hat, cape or extra.
/// </summary>
public static class GarvoRig
{
    public const string LegLeft = "LegLeft";
    public const string LegRight = "LegRight";
    public const string Body = "Body";
    public const string Cape = "Cape";
    public const string ArmLeft = "ArmLeft";
    public const string ArmRight = "ArmRight";
    public const string Tie = "Tie";
    public const string Head = "Head";
    public const string Eyes = "Eyes";
    public const string Brows = "Brows";
    public const string Mouth = "Mouth";
    public const string Hat = "Hat";
    public const string Extra = "Extra";

    /// <summary>The size of the painted figure on the lawn.</summary>
    public const float Scale = 0.9f;

    public static Rig Create(GarvoLook look)
    {
        var skin = look.Skin;
        var rig = new Rig(skin);
        if (look.Extra == GarvoExtra.Cape) rig.Part(new RigPart(Cape, GarvoArt.Cape, 0, 1.16f, 1));
        rig.Part(new RigPart(LegLeft, GarvoArt.Leg, -0.15f, 0.42f, 2))
            .Part(new RigPart(LegRight, GarvoArt.Leg, 0.15f, 0.42f, 2))
            .Part(new RigPart(Body, GarvoArt.Body(skin), 0, 0.34f, 10))
            .Part(new RigPart(ArmLeft, GarvoArt.Arm, -0.42f, 0.64f, 12, Body, look.ArmLeft))
            .Part(look.BentRightArm
                ? new RigPart(ArmRight, GarvoArt.ArmBent, 0.4f, 0.64f, 14, Body, look.ArmRight)
                : new RigPart(ArmRight, GarvoArt.Arm, 0.42f, 0.64f, 12, Body, look.ArmRight))
            .Part(new RigPart(Head, GarvoArt.Head(skin), 0, 0.8f, 13, Body))
            .Part(new RigPart(Tie, GarvoArt.Tie(skin), 0, 0.8f, 14, Body))
            .Part(new RigPart(Eyes, GarvoArt.Eyes(skin), 0.06f, 0.5f, 15, Head))
            .Part(new RigPart(Brows, GarvoArt.Brows(skin), 0.06f, 0.69f, 15, Head))
            .Part(new RigPart(Mouth, GarvoArt.Mouth(skin, 0), 0.11f, 0.14f, 15, Head));
        switch (look.Hat)
        {
            case GarvoHat.TopHat: rig.Part(new RigPart(Hat, GarvoArt.Hat(look.Hat), 0.04f, 0.8f, 14, Head, 8)); break;
            case GarvoHat.PartyHat: rig.Part(new RigPart(Hat, GarvoArt.Hat(look.Hat), -0.06f, 0.8f, 14, Head, 14)); break;
            case GarvoHat.Beanie: rig.Part(new RigPart(Hat, GarvoArt.Hat(look.Hat), 0, 0.74f, 14, Head)); break;
            case GarvoHat.Snail: rig.Part(new RigPart(Hat, GarvoArt.Hat(look.Hat), 0.02f, 0.84f, 14, Head)); break;
        }
        switch (look.Extra)
        {
            case GarvoExtra.RainCloud: rig.Part(new RigPart(Extra, GarvoArt.Cloud, 0.04f, 1.36f, 16, Head)); break;
            case GarvoExtra.Twinkle: rig.Part(new RigPart(Extra, GarvoArt.Twinkle, 0.44f, 0.64f, 16, Head)); break;
        }
        return rig;
    }
}
