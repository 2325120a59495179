using System.Numerics;

namespace Game.Autoplay;

/// <summary>The pointer for one frame: where it is in screen pixels and whether the primary button is down.</summary>
public readonly record struct PointerStep(Vector2 Position, bool Held);
