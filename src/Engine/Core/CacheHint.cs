using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine.Core;

/// <summary>Asks the processor to bring memory into cache ahead of use: a hint only, which changes no value.</summary>
internal static class CacheHint
{
    /// <summary>
    /// How many items ahead a walk over a list asks for what it will read: far enough for the memory to arrive in
    /// time, near enough that it is still in cache when reached.
    /// </summary>
    public const int Distance = 8;

    public static unsafe void Prefetch<T>(ref T item)
    {
        if (Sse.IsSupported) Sse.Prefetch0(Unsafe.AsPointer(ref item));
    }

    /// <summary>Brings in the start of <paramref name="o"/>'s fields (if the object moves meanwhile, the hint is merely wasted).</summary>
    public static void Prefetch(object o) => Prefetch(ref Unsafe.As<Fields>(o).First);

    /// <summary>Seen through this, any object's first field is at hand.</summary>
    private sealed class Fields
    {
        public byte First;
    }
}
