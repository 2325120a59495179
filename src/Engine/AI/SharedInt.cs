namespace Engine.AI;

/// <summary>A shared int of a tree.</summary>
public sealed class SharedInt : SharedVariable<int>
{
    public SharedInt() { }

    public SharedInt(string name, int value = default)
    {
        Name = name;
        Value = value;
    }
}
