/*
 * Turns the command line into a DesktopOptions or throws an OptionException whose message is meant
 * for the user. Parse walks the arguments once, and each option that takes a value gets it through
 * Value, which moves the shared index past it; Integer, InRange and Size then convert and check
 * the text. Rules between options are tested only after the walk, so the order in which options
 * are given does not matter. Options not given keep what DesktopOptions starts with.
 */
using System.Globalization;
using FGUI;

namespace Desktop;

/// <summary>Parses the executable's command line.</summary>
public static class OptionParser
{
    /// <summary>
    /// Printed to standard output for help and to the error stream after a bad option. The text is
    /// fixed, so a new option in Parse, a changed default or a changed range in PreparationPreset
    /// must be written here by hand too.
    /// </summary>
    public const string Usage = """
        usage: LawnDefence [options]
          --seed N              seed of the random source (default 0)
          --touch               use the touch rules (first touch is the pointer)
          --scene NAME          scene to start with
          --frames N            run N frames, then exit
          --screenshot PATH     with --frames: save the last frame as a PNG, at the window's size
          --window WxH          open the window W by H pixels (default: the largest of the
                                game's shape within 85 % of the monitor)
          --input FILE          replay an input script: lines of "frame down|up|move x y",
                                "frame key NAME" or "frame text STRING" (frames from 1, x and y
                                in 1072 by 603 design pixels, # comments)
          --headless            run without a window (batch runs): N frames with --frames,
                                else until the game quits
          --autoplay            the built-in player plays the battle; with --headless the
                                last line printed is its outcome
          --speed N             run N fixed 1/60 s steps per drawn frame (default 1)
          --difficulty N        preselect the difficulty, 0 to 3 (default 1)
          --wave-type N         preselect the waves: 0 six, 1 three, 2 straight to the boss
          --annoyance N         preselect the narrator's annoyance, 0 to 3 (default 3)
          --strengthen N        preselect the strengthen option, 0 (none) to 5
          --state-out FILE      when the run ends, write the game's state to FILE as JSON
          --check-tables DIR    check the configuration tables in DIR and exit
          --balance N           autoplay seeds 1 to N headless on every difficulty and wave type,
                                in parallel, print the table of results and exit
          --balance-out DIR     with --balance: write the table as CSV and a PNG chart to DIR
                                (default out/balance)
          --help                show this text
        """;

    /// <summary>Reads <paramref name="args"/>; <paramref name="sceneNames"/> are the scenes a --scene may name.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> sceneNames)
    {
        var o = new DesktopOptions();
        // Holds option names only, never their values: it catches repeats during the walk and
        // tells the balance check below which options were given.
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!seen.Add(name)) throw new OptionException($"{name} is given twice");
            switch (name)
            {
                // With int.MinValue as the lower bound, negative seeds are accepted.
                case "--seed": o.Seed = Integer(name, Value(args, ref i), int.MinValue); break;
                case "--touch": o.Touch = true; break;
                case "--scene": o.Scene = Value(args, ref i); break;
                case "--frames": o.Frames = Integer(name, Value(args, ref i), 1); break;
                case "--screenshot": o.ScreenshotPath = Value(args, ref i); break;
                case "--window": o.Window = Size(name, Value(args, ref i)); break;
                case "--input": o.InputFile = Value(args, ref i); break;
                case "--headless": o.Headless = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--speed": o.Speed = Integer(name, Value(args, ref i), 1); break;
                // The limits come from PreparationPreset, so this and the next three options
                // follow any change to its ranges.
                case "--difficulty": o.Difficulty = InRange(name, Value(args, ref i), PreparationPreset.DifficultyRange); break;
                case "--wave-type": o.WaveType = InRange(name, Value(args, ref i), PreparationPreset.WaveTypeRange); break;
                case "--annoyance": o.Annoyance = InRange(name, Value(args, ref i), PreparationPreset.AnnoyanceRange); break;
                case "--strengthen": o.Strengthen = InRange(name, Value(args, ref i), PreparationPreset.StrengthenRange); break;
                case "--state-out": o.StateOut = Value(args, ref i); break;
                case "--check-tables": o.CheckTablesDir = Value(args, ref i); break;
                case "--balance": o.Balance = Integer(name, Value(args, ref i), 1); break;
                case "--balance-out": o.BalanceOut = Value(args, ref i); break;
                case "--help" or "-h": o.Help = true; break;
                // A stray word that is not an option's value ends here too, since Value has
                // already consumed the real ones.
                default: throw new OptionException($"unknown option '{name}'");
            }
        }

        // From here on, options are checked against each other. A screenshot is of the last frame,
        // so the run needs a known end and a window to draw in.
        if (o.ScreenshotPath != null && o.Frames == null) throw new OptionException("--screenshot needs --frames N");
        if (o.ScreenshotPath != null && o.Headless) throw new OptionException("--screenshot needs the window; drop --headless");
        if (o.Window != null && o.Headless) throw new OptionException("--window needs the window; drop --headless");
        // Compares with 1 rather than asking whether the option was given, so "--speed 1" passes
        // with --headless.
        if (o.Speed > 1 && o.Headless) throw new OptionException("--speed needs the window; a --headless run draws no frames");
        if (o.Autoplay && o.InputFile != null) throw new OptionException("--autoplay and --input both drive the pointer; give one");
        if (o.BalanceOut != null && o.Balance == null) throw new OptionException("--balance-out needs --balance N");
        // Finds any option beyond the two balance ones; the pattern matches only when there is
        // one. For example, "--balance 5 --seed 3" is refused with a message to drop --seed.
        if (o.Balance != null && seen.FirstOrDefault(n => n is not ("--balance" or "--balance-out")) is { } other)
            throw new OptionException($"--balance runs its battles with options of its own; drop {other}");
        // Checked here so that a mistyped scene is refused, with the known names sorted, before
        // any host is made.
        if (o.Scene != null && !sceneNames.Contains(o.Scene))
            throw new OptionException($"no scene named '{o.Scene}'; known scenes: {string.Join(", ", sceneNames.Order())}");
        return o;
    }

    /// <summary>
    /// Returns the argument after the option at i and leaves i on it, so the loop's own increment
    /// goes to the next option: with "--seed 7" at 0 and 1, i ends at 1 and the loop resumes at 2.
    /// Text starting with "--" counts as a missing value, but "-5" is taken, which negative seeds
    /// need.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new OptionException($"{name} needs a value");
        return args[++i];
    }

    private static WindowSize Size(string name, string text)
    {
        // Either case of x separates the sides. "1280x720" gives two parts; "1280x" leaves an
        // empty second part, which fails to parse, and NumberStyles.None refuses signs and spaces.
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
            throw new OptionException($"{name} needs WIDTHxHEIGHT in pixels, like 1280x720, not '{text}'");
        var size = new WindowSize(w, h);
        // One side out of bounds is enough to refuse the size; the limits themselves are allowed.
        if (w < WindowSize.Smallest.Width || h < WindowSize.Smallest.Height)
            throw new OptionException($"{name} must be at least {WindowSize.Smallest}, not {size}");
        if (w > WindowSize.Largest.Width || h > WindowSize.Largest.Height)
            throw new OptionException($"{name} must be at most {WindowSize.Largest}, not {size}");
        return size;
    }

    private static int InRange(string name, string text, (int Min, int Max) range)
    {
        // No lower bound is passed, so a number that is too small reaches the check below, whose
        // message names both ends of the range.
        var v = Integer(name, text, int.MinValue);
        if (v < range.Min || v > range.Max) throw new OptionException($"{name} must be {range.Min} to {range.Max}, not {v}");
        return v;
    }

    private static int Integer(string name, string text, int min)
    {
        // Only digits with an optional leading sign pass, whatever the system's culture. A number
        // too large for an int, such as 3000000000, fails here as well.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
            throw new OptionException($"{name} needs a whole number, not '{text}'");
        if (v < min) throw new OptionException($"{name} must be at least {min}, not {v}");
        return v;
    }
}
