namespace Engine.AI;

/// <summary>A shared float of a tree.</summary>
public sealed class SharedFloat : SharedVariable<float>
{
    public SharedFloat() { }

    public SharedFloat(string name, float value = default)
    {
        Name = name;
        Value = value;
    }
}
