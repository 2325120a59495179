/*
 * Appends name and value pairs to one builder through chained Add calls; ToString puts the closing
 * brace on a new string, so adding can go on.
 */
using System.Globalization;

namespace cfg;

/// <summary>Builds the text form of a record field by field.</summary>
public sealed class RecordText
{
    private readonly System.Text.StringBuilder _text = new("{ ");

    public RecordText Add(string name, object value)
    {
        // A comma follows every field, the last included: a single id of 5 gives "{ id:5,}".
        _text.Append(name).Append(':').Append(Format(value)).Append(',');
        return this;
    }

    public override string ToString() => _text + "}";

    private static string Format(object value) => value switch
    {
        null => "",
        float f => f.ToString(CultureInfo.InvariantCulture),
        IEnumerable<string> list => "[" + string.Join(",", list) + "]",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };
}
