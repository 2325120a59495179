namespace Game.Content.Art;

/// <summary>
/// One part of a character rig: a sprite renderer named <see cref="Name"/> under <see cref="Parent"/> (another part,
/// or the "Root" child when null), at a local position in world units, turned by <see cref="Rotation"/> degrees at
/// rest, drawn at <see cref="Order"/>.
/// </summary>
public sealed record RigPart(string Name, string SpritePath, float X, float Y, int Order, string Parent = null, float Rotation = 0);
