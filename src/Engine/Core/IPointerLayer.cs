using Engine.Input;
using Engine.Rendering;

namespace Engine.Core;

/// <summary>Something drawn over the world that gets the pointer first (the interface root).</summary>
public interface IPointerLayer
{
    /// <summary>Delivers this frame's pointer; sets <see cref="InputState.PointerConsumed"/> when it took it.</summary>
    void DispatchPointer(InputState input);

    /// <summary>Advances transitions and animated values.</summary>
    void Tick(float deltaTime);

    /// <summary>Appends this layer's drawing, after the world's.</summary>
    void Draw(DrawList list);
}
