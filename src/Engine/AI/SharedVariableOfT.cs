/*
 * Keeps one typed value that callers can also read and write as a plain object.
 */
using System.Globalization;

namespace Engine.AI;

/// <summary>A shared variable holding a <typeparamref name="T"/>.</summary>
public abstract class SharedVariable<T> : SharedVariable
{
    public T? Value { get; set; }

    public override Type ValueType => typeof(T);
    public override object? GetValue() => Value;

    public override void SetValue(object? value)
    {
        try
        {
            // Other types are converted culture-independently, so int 3 becomes 3f; null for a
            // value type fails the conversion and ends as the ArgumentException below.
            Value = value is T t ? t : (T?)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            throw new ArgumentException($"shared variable '{Name}' holds {typeof(T).Name}, not '{value}'", nameof(value), e);
        }
    }
}
