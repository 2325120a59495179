namespace Engine.AI;

/// <summary>A shared bool of a tree.</summary>
public sealed class SharedBool : SharedVariable<bool>
{
    public SharedBool() { }

    public SharedBool(string name, bool value = default)
    {
        Name = name;
        Value = value;
    }
}
