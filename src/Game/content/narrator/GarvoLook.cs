using SkiaSharp;

namespace Game.Content.Narrator;

/// <summary>
/// One skin of the narrator: mood (eyes, brows, mouth) and costume (waistcoat, bow tie, hat, extras), and how the
/// arms rest. Brows tilt in degrees (positive lifts the outer end) and lift in points; <see cref="Smile"/> runs from
/// -1 (a frown) to 1 (a broad smile), <see cref="Smirk"/> raises the mouth's right corner.
/// </summary>
public sealed record GarvoLook(
    string Skin,
    GarvoEyes Eyes,
    float BrowTiltLeft, float BrowTiltRight, float BrowLiftLeft, float BrowLiftRight,
    float Smile, float Smirk, float MouthWidth, bool Teeth,
    SKColor Waistcoat, GarvoPattern Pattern, SKColor Tie,
    GarvoHat Hat, GarvoExtra Extra,
    bool ClownNose, bool Blush, bool BigQuiff, bool CurledMoustache, bool Rose,
    float ArmLeft, float ArmRight, bool BentRightArm);
