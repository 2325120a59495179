using System.Globalization;

namespace FGUI;

/// <summary>
/// What the custom difficulty's fields accept: plain decimals (an optional leading minus, digits, at most one
/// point), finite, and for the sun a whole part the counter can hold. No exponents, names or spaces.
/// </summary>
public static class CustomDifficultyInput
{
    public static bool TryParsePower(string text, out float value)
    {
        value = 0;
        if (!TryParsePlain(text, out var number) || !float.IsFinite((float)number)) return false;
        value = (float)number;
        return true;
    }

    /// <summary>The sun, truncated toward zero.</summary>
    public static bool TryParseSun(string text, out int value)
    {
        value = 0;
        if (!TryParsePlain(text, out var number)) return false;
        var whole = Math.Truncate(number);
        if (whole < int.MinValue || whole > int.MaxValue) return false;
        value = (int)whole;
        return true;
    }

    private static bool TryParsePlain(string text, out double value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text)) return false;
        var digits = 0;
        var points = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (char.IsAsciiDigit(ch)) digits++;
            else if (ch == '.') points++;
            else if (ch != '-' || i > 0) return false;
        }
        if (digits == 0 || points > 1) return false;
        value = double.Parse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
        return double.IsFinite(value);
    }
}
