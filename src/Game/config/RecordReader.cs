/*
 * Turns the properties of a JSON object into typed values for the record constructors, throwing a
 * TableException instead of falling back to defaults. The readers go through Require, which checks
 * presence and JSON kind, and then apply their own range checks; ReadBool does both itself. No
 * conversion between kinds takes place, so the string "3" is not accepted as a number.
 */
using System.Text.Json;

namespace cfg;

/// <summary>Reads the typed fields of one record object. Every failure names the key.</summary>
public static class RecordReader
{
    public static int ReadInt(JsonElement record, string key)
    {
        var value = Require(record, key, JsonValueKind.Number, "a number");
        // Handles plain integers. Text such as 3.0 fails here although its value is whole, and
        // falls through to the double test below.
        if (value.TryGetInt32(out var i)) return i;
        // Whole numbers written as 3.0 or 1e3 are fine; fractions and huge values are not.
        if (value.TryGetDouble(out var d) && Math.Floor(d) == d && d is >= int.MinValue and <= int.MaxValue) return (int)d;
        throw new TableException($"expected a whole number that fits 32 bits, got {value.GetRawText()}", key);
    }

    public static float ReadFloat(JsonElement record, string key)
    {
        var value = Require(record, key, JsonValueKind.Number, "a number");
        // The check is made after narrowing: 1e39 is a finite double but becomes infinity as a
        // float, so it is rejected. Extra digits are rounded silently.
        if (value.TryGetDouble(out var d) && float.IsFinite((float)d)) return (float)d;
        throw new TableException($"{value.GetRawText()} is out of range for a float", key);
    }

    public static bool ReadBool(JsonElement record, string key)
    {
        // Require takes a single expected kind, while JSON has separate kinds for true and false,
        // so presence and kind are checked here.
        if (!record.TryGetProperty(key, out var value)) throw Missing(key);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw WrongKind(key, "true or false", value),
        };
    }

    public static string ReadString(JsonElement record, string key) =>
        Require(record, key, JsonValueKind.String, "a string").GetString();

    /// <summary>An enumeration stored as its integer; values outside the members are kept as they are.</summary>
    public static T ReadEnum<T>(JsonElement record, string key) where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), ReadInt(record, key));

    public static List<string> ReadStringList(JsonElement record, string key)
    {
        // An empty array is valid and gives an empty list; a missing key or a null throws.
        var array = Require(record, key, JsonValueKind.Array, "an array of strings");
        var list = new List<string>(array.GetArrayLength());
        var index = 0;
        foreach (var element in array.EnumerateArray())
        {
            // One bad element fails the whole list. The reported index counts from 0, so the
            // second element is element 1.
            if (element.ValueKind != JsonValueKind.String)
                throw new TableException($"element {index} must be a string, got {KindName(element)}", key);
            list.Add(element.GetString());
            index++;
        }
        return list;
    }

    private static JsonElement Require(JsonElement record, string key, JsonValueKind kind, string expected)
    {
        // The record must be a JSON object, since TryGetProperty throws InvalidOperationException
        // on other kinds. A key that is present with the value null passes this line and fails the
        // kind check below.
        if (!record.TryGetProperty(key, out var value)) throw Missing(key);
        if (value.ValueKind != kind) throw WrongKind(key, expected, value);
        return value;
    }

    private static TableException Missing(string key) => new("the key is missing", key);

    private static TableException WrongKind(string key, string expected, JsonElement value) =>
        new($"expected {expected}, got {KindName(value)}", key);

    /// <summary>
    /// Quotes the value of strings, numbers and booleans so the message helps to find the bad cell,
    /// but names arrays and objects only by kind, which keeps it short.
    /// </summary>
    public static string KindName(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the string \"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"the boolean {value.GetRawText()}",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => "nothing",
    };
}
