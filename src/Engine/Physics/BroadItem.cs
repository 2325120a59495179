using Engine.Core;

namespace Engine.Physics;

/// <summary>What the broad phase keeps of a filed collider between steps, side by side for the pair tests.</summary>
internal struct BroadItem
{
    /// <summary>The collider's place among the live ones, in the order of the world's list, at the last step.</summary>
    public int Index;

    /// <summary>The last step that found the collider live, and the last that found it joined, moved or changed.</summary>
    public int LiveFrame;
    public int MovedFrame;

    public int Layer;
    public Shape2D Shape;
    public int X0;
    public int Y0;
    public int X1;
    public int Y1;
    public bool Oversize;
    public Collider2D Collider;
    public int Id;
    public GameObject Object;
}
