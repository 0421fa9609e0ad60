/*
 * Picks one run from the command line (usage text, headless, render benchmark or game window) and
 * returns its exit code.
 */
using Skyfarer.Desktop.Launch;
using Skyfarer.Engine.Logging;

namespace Skyfarer.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        // Null options mean the parse failed, so Error must be set; 2 differs from the missing
        // display's 1.
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"skyfarer: {ControlCharacters.Escape(parsed.Error!)}");
            Console.Error.WriteLine("Run skyfarer --help for the options.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // Comes before the display check, so it needs no display, and wins over BenchRender if
        // both are set.
        if (options.Headless) return HeadlessRun.Run(options, parsed.Script);
        if (!Display.IsAvailable(out var why))
        {
            Console.Error.WriteLine($"skyfarer: {ControlCharacters.Escape(why)}");
            return 1;
        }
        // Only the window run is handed the script here.
        return options.BenchRender is { } scene ? Bench.RenderBench.Run(scene, options) : Window.GameWindow.Run(options, parsed.Script);
    }
}
