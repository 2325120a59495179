namespace Engine.Core;

/// <summary>Marks a non-public field that a copy of a template takes over, like a public field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopyAttribute : Attribute
{
}

/// <summary>Marks a public field or auto-property that a copy does not take over (it keeps its initial value).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NoCopyAttribute : Attribute
{
}
