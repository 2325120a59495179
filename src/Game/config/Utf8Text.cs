using System.Text;
using System.Text.Json;

namespace cfg;

/// <summary>Decodes a table file's bytes as UTF-8, refusing bytes that are not UTF-8 rather than replacing them.</summary>
internal static class Utf8Text
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of <paramref name="bytes"/>, without a leading byte-order mark.</summary>
    /// <exception cref="TableException">A byte sequence is not UTF-8; names the record and key holding it when it lies in a string.</exception>
    public static string Decode(byte[] bytes, string file)
    {
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        try
        {
            return Strict.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            var at = Math.Clamp(start + e.Index, start, bytes.Length - 1);
            var line = 1 + bytes.AsSpan(0, at).Count((byte)'\n');
            var problem = $"the text is not valid UTF-8 (byte 0x{bytes[at]:X2} on line {line})";
            var (record, key) = Locate(Encoding.UTF8.GetString(bytes, start, bytes.Length - start));
            throw new TableException(problem, key, record, file);
        }
    }

    /// <summary>The record and key of the first string holding a replaced sequence, or (-1, null).</summary>
    private static (int Record, string Key) Locate(string lenient)
    {
        try
        {
            using var document = JsonDocument.Parse(lenient);
            if (document.RootElement.ValueKind != JsonValueKind.Array) return (-1, null);
            var index = 0;
            foreach (var record in document.RootElement.EnumerateArray())
            {
                if (record.ValueKind == JsonValueKind.Object)
                {
                    foreach (var property in record.EnumerateObject())
                        if (HoldsReplacement(property.Value)) return (index, property.Name);
                }
                index++;
            }
        }
        catch (JsonException)
        {
            // The line number alone must do.
        }
        return (-1, null);
    }

    private static bool HoldsReplacement(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!.Contains('\uFFFD'),
        JsonValueKind.Array => value.EnumerateArray().Any(HoldsReplacement),
        _ => false,
    };
}
