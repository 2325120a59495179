/*
 * Turns the command-line arguments into one options record, or throws ArgumentException with a
 * message for the user. Parse starts from defaults, overwrites them pair by pair and checks the
 * game path last. Program.Main catches only that exception type, printing the message with Usage
 * and returning 2, so any new check here must throw it too.
 */
using System.Globalization;

namespace Monkey;

/// <summary>The monkey's command line.</summary>
internal sealed record MonkeyOptions(string Game, double Hours, int Jobs, int Seed, string OutDir)
{
    public const string Usage =
        "usage: Monkey --game PATH [--hours H] [--jobs N] [--seed S] [--out DIR]\n" +
        "  --game PATH  the game's executable or LawnDefence.dll\n" +
        "  --hours H    simulated hours in all (default 1)\n" +
        "  --jobs N     child processes at once (default: one per core)\n" +
        "  --seed S     first seed; child i plays seed S * 1000 + i (default 1)\n" +
        "  --out DIR    where scripts and state files go (default out/monkey)";

    public static MonkeyOptions Parse(string[] args)
    {
        string? game = null;
        double hours = 1;
        int jobs = Environment.ProcessorCount, seed = 1;
        var outDir = Path.Combine("out", "monkey");
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            // Runs before the name is looked up, so an unknown option in last place is reported as
            // needing a value.
            if (i + 1 >= args.Length) throw new ArgumentException($"{name} needs a value");
            var value = args[++i];
            switch (name)
            {
                case "--game": game = value; break;
                // Invariant culture makes 0.5 half an hour under any locale. Arguments are
                // evaluated left to right, so TryParse has set h before it is passed on.
                case "--hours": hours = Number(name, value, double.TryParse(value, CultureInfo.InvariantCulture, out var h) && h > 0, h); break;
                case "--jobs": jobs = Number(name, value, int.TryParse(value, CultureInfo.InvariantCulture, out var j) && j > 0, j); break;
                case "--seed": seed = Number(name, value, int.TryParse(value, CultureInfo.InvariantCulture, out var s) && s >= 0, s); break;
                case "--out": outDir = value; break;
                default: throw new ArgumentException($"unknown option {name}");
            }
        }
        if (game == null) throw new ArgumentException("--game is missing");
        if (!File.Exists(game)) throw new ArgumentException($"--game {game}: no such file");
        return new MonkeyOptions(game, hours, jobs, seed, outDir);
    }

    /// <summary>
    /// Callers parse and range-check first; when ok is false, parsed holds 0 or the out-of-range
    /// number and is dropped.
    /// </summary>
    private static T Number<T>(string name, string value, bool ok, T parsed) =>
        ok ? parsed : throw new ArgumentException($"{name} {value}: not a positive number");
}
