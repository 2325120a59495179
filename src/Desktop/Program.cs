/*
 * Chooses what the executable does from its parsed options and returns the process's exit code.
 * Main tries help, the balance run and the table check in that order, each returning at once, and
 * only then loads an input script and starts the headless or window run. A bad option or script
 * gives code 2.
 */
using Game;
using Raylib_cs;

namespace Desktop;

public static class Program
{
    /// <summary>
    /// raylib's own log shows errors only; the game's messages say the rest. Set where raylib is first used: a run
    /// without a window may never load it.
    /// </summary>
    public const TraceLogLevel RaylibLogLevel = TraceLogLevel.Error;

    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = OptionParser.Parse(args, GameSetup.SceneNames);
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine($"LawnDefence: {e.Message}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(OptionParser.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }

        if (options.Balance is int seeds) return BalanceRun.Run(seeds, options.BalanceOut);

        if (options.CheckTablesDir != null)
        {
            // The checker calls back into these fonts through CanDraw, so they must stay
            // undisposed until Run returns.
            using var fonts = new FontSet(GameLaunch.AssetsRoot);
            return cfg.TableChecker.Run(options.CheckTablesDir, Console.Out, fonts.CanDraw);
        }

        // Stays null without --input, which the runs take as no script.
        List<ScriptEvent>? script = null;
        try
        {
            if (options.InputFile != null) script = InputScript.Load(options.InputFile);
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine($"LawnDefence: {e.Message}");
            return 2;
        }
        return options.Headless ? HeadlessApp.Run(options, script) : WindowApp.Run(options, script);
    }
}
