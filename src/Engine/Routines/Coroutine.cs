using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>A running routine. Stopping a finished or stopped one does nothing.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component? owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(body);
    }

    /// <summary>The component the routine dies with; null for a routine nobody owns.</summary>
    public Component? Owner { get; }

    public string? Name { get; }
    public bool IsRunning { get; internal set; } = true;

    internal readonly Stack<IEnumerator> Stack = new();
    internal double WaitUntil = double.NegativeInfinity;
    internal long ResumeFrame;
}
