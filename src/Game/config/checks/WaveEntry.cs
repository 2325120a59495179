using System.Globalization;

namespace cfg.checks;

/// <summary>One entry of a wave's zombie list: an id in decimal ("2004"), or an id and a count ("2004*3").</summary>
public readonly record struct WaveEntry(int ZombieId, int Count)
{
    /// <summary>The most zombies one entry may stand for; a wave queues them all at once.</summary>
    public const int MaxCount = 100;

    /// <summary>Reads <paramref name="text"/>; on failure <paramref name="error"/> says why.</summary>
    public static bool TryParse(string text, out WaveEntry entry, out string error)
    {
        entry = default;
        var star = text.IndexOf('*');
        var idText = star < 0 ? text : text[..star];
        if (!TryInt(idText, out var id))
        {
            error = $"\"{text}\": the zombie id \"{idText}\" is not a decimal number";
            return false;
        }
        var count = 1;
        if (star >= 0)
        {
            var countText = text[(star + 1)..];
            if (!TryInt(countText, out count))
            {
                if (countText.Length == 0 || !countText.All(char.IsAsciiDigit))
                {
                    error = $"\"{text}\": the count \"{countText}\" is not a decimal number";
                    return false;
                }
                // Digits too many for 32 bits: far past the bound.
                count = int.MaxValue;
            }
            if (count is < 1 or > MaxCount)
            {
                error = $"\"{text}\": the count must be from 1 to {MaxCount}";
                return false;
            }
        }
        entry = new WaveEntry(id, count);
        error = null;
        return true;
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
