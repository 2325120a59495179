namespace Engine.AI;

/// <summary>
/// A named value of a tree. Tasks that hold a shared variable of the same name share one instance, so a value one
/// task writes is the value the others read.
/// </summary>
public abstract class SharedVariable
{
    /// <summary>The name the tree knows it by; a variable without one stays its task's own.</summary>
    public string? Name { get; set; }

    public abstract Type ValueType { get; }
    public abstract object? GetValue();

    /// <summary>Sets the value, converting numbers between kinds (an int for a float variable).</summary>
    public abstract void SetValue(object? value);

    public override string ToString() => $"{Name} = {GetValue()}";
}
