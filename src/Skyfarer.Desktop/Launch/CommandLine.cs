/*
 * Turns the argument list into one launch request in two stages. A loop first takes the arguments
 * left to right, checking each value by itself and collecting mode, level and aircraft on the
 * side; then, with everything known, those three become a mission and the combinations that cannot
 * run are refused. The first mistake ends the parse, so a result carries either options or a
 * message. Path, script and mission rules are delegated to PathOptions, UiScript and GameLaunch.
 */
using System.Globalization;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Desktop.Script;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Desktop.Launch;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; every mistake gets a message that says what to type instead.</summary>
public static class CommandLine
{
    /// <summary>
    /// Only the seconds limit is filled in from the code; scene names, ranges and defaults are
    /// plain text here and have to be edited by hand when the parser changes. LongestSeconds is a
    /// constant, so it can be used here although it is declared further down.
    /// </summary>
    public static readonly string Usage = $"""
        Usage: skyfarer [options]

          --data-dir DIR          keep the save file and logs in DIR
          --mode MODE             start a mission directly: easy, hard, simulation or racing
          --level N               level index of that mode (from 0; default 0)
          --aircraft N            aircraft index (0-14; default: the level's required aircraft,
                                  else its suggested one, as the menu would choose)
          --autopilot             the test pilot flies the mission
          --headless              no window: fixed 1/60 s frames, as fast as possible; prints a JSON summary last
          --seconds S             quit after S seconds of frames (at most {LongestSeconds})
          --screenshot FILE.png   save a PNG of the window (quits after it unless --seconds says later)
          --screenshot-at S       when to take it (default 1 second in)
          --ui-script FILE        play the steps of FILE against the UI, then quit; a failed step
                                  is reported and the exit code is 1. Steps, one a line:
                                  click NAME | key KEY [SECONDS] | wait SECONDS |
                                  expect NAME visible|hidden | expect-text NAME TEXT |
                                  screenshot FILE (window only); "quote" names with spaces
          --bench-render SCENE    measure frame times of sandbox, mission (the one --mode names),
                                  menu (the hangar turning, after the boot scene), wheel (the
                                  reward wheel turning), meshes500 or bare (window only)
          --now TIME              play as if the local time were TIME (ISO: 2026-12-25, 2026-12-25T08:00
                                  or 2026-12-25T08:00:00, optionally with Z or an offset); the
                                  clock runs on from there
          --help                  show this text

        In the window: arrow keys steer, W/S throttle, A/D rudder, B air brakes, Shift boost,
        R barrel roll, F fire, G drop; Esc pauses; F2 opens the control-scheme panel; F3
        switches all sound off and on; drag the view to look round the aircraft, the mouse
        wheel zooms, V swaps the chase and the cinematic view; F11 or Alt+Enter for full
        screen; F12 saves a screenshot into your pictures folder.
        """;

    /// <summary>
    /// Matched exactly, case included, and also joined into the error message. The name "mission"
    /// is tested again after the loop, because that scene needs a mission.
    /// </summary>
    public static readonly string[] BenchScenes = { "sandbox", "mission", "menu", "wheel", "meshes500", "bare" };

    /// <summary>The options (and the UI script, when one is given), or the message for a command line that cannot be run.</summary>
    public readonly record struct Result(LaunchOptions? Options, string? Error, UiScript? Script = null);

    /// <summary>
    /// Reports the first mistake through the result's Error. Options are an immutable record, so
    /// each accepted flag replaces o with a changed copy.
    /// </summary>
    public static Result Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // Null means "not given", which a plain 0 could not express: `--level 0` without --mode
        // must still be refused, while a missing level becomes 0 later.
        GameMode? mode = null;
        int? level = null, aircraft = null;
        UiScript? script = null;
        bool screenshotAtGiven = false;
        var seen = new HashSet<string>();

        // Value() moves i forward when it takes the following argument, so a value is not read
        // again as an option.
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits `--level=3` into `--level` and `3` at the first equals sign, so later ones
            // stay in the value. The test eq > 2 demands at least one character of name after the
            // dashes; `--=3` stays whole and ends as an unknown option.
            if (arg.StartsWith("--") && eq > 2) (arg, inline) = (arg[..eq], arg[(eq + 1)..]);
            // Runs after the split, so `--level=1 --level 2` counts as a repeat.
            if (!seen.Add(arg)) return Fail($"{arg} is given twice");

            string? error = null;
            // The inline value wins, even an empty one as in `--data-dir=`; otherwise the next
            // argument is used unless it starts with two dashes. Thus `--level --headless` reports
            // a missing value, while `--level -1` hands "-1" to the number check. On failure it
            // sets error and returns an empty string, so callers must look at error before using
            // the text.
            string Value()
            {
                if (inline is not null) return inline;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--")) return args[++i];
                error = $"{arg} needs a value";
                return "";
            }

            if (inline is not null && arg is "--help" or "--headless" or "--autopilot") return Fail($"{arg} takes no value, not '{inline}'");
            switch (arg)
            {
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--autopilot": o = o with { Autopilot = true }; break;
                case "--data-dir":
                    var dir = Value();
                    // The out parameter overwrites error, so without the check in front a "needs a
                    // value" message would be lost.
                    if (error is null) o = o with { DataDir = PathOptions.DataFolder(dir, out error) };
                    break;
                case "--mode":
                    var m = Value();
                    if (error is null)
                    {
                        if (MissionChoice.TryParseMode(m, out var parsed)) mode = parsed;
                        else error = $"--mode must be easy, hard, simulation or racing, not '{m}'";
                    }
                    break;
                // Arguments are evaluated left to right, so Value() has already set error when
                // Count looks at it and keeps that message.
                case "--level": level = Count(arg, Value(), ref error); break;
                case "--aircraft": aircraft = Count(arg, Value(), ref error); break;
                case "--seconds": o = o with { Seconds = Seconds(arg, Value(), ref error) }; break;
                // The flag is remembered separately because ScreenshotAt holds a time even when
                // none was typed.
                case "--screenshot-at": o = o with { ScreenshotAt = Seconds(arg, Value(), ref error) }; screenshotAtGiven = true; break;
                case "--screenshot":
                    var file = Value();
                    if (error is null) o = o with { ScreenshotFile = PathOptions.ScreenshotFile(file, out error) };
                    break;
                case "--ui-script":
                    var path = Value();
                    if (error is null)
                    {
                        try { script = UiScript.Load(path); }
                        catch (UiScriptException e) { error = e.Message; }
                    }
                    break;
                case "--now":
                    var now = Value();
                    if (error is null) o = o with { Now = LocalTime(now, ref error) };
                    break;
                case "--bench-render":
                    var scene = Value();
                    if (error is null && !BenchScenes.Contains(scene)) error = $"--bench-render must be {string.Join(", ", BenchScenes)}, not '{scene}'";
                    o = o with { BenchRender = scene };
                    break;
                default:
                    return Fail($"unknown option '{args[i]}'");
            }
            if (error is not null) return Fail(error);
        }

        // Help skips the combination checks, so `--help --level 3` works without --mode; a
        // malformed or unknown argument has already failed in the loop.
        if (o.Help) return new Result(o, null);
        if (mode is null && (level is not null || aircraft is not null)) return Fail("--level and --aircraft need --mode");
        if (mode is { } chosen)
        {
            int levelIndex = level ?? 0;
            // With `--mode hard` alone this is level 0 with the aircraft the menu would choose for
            // it.
            var mission = new MissionStart(chosen, levelIndex, aircraft ?? MenuChoice(chosen, levelIndex));
            if (GameLaunch.Validate(mission) is { } why) return Fail(why);
            o = o with { Mission = mission };
        }
        // These checks read o.Mission, so they must stay below the block that sets it.
        if (o.Autopilot && o.Mission is null) return Fail("--autopilot needs a mission: add --mode");
        if (o.BenchRender == "mission" && o.Mission is null) return Fail("--bench-render mission needs a mission: add --mode");
        if (o.Headless && o.ScreenshotFile is not null) return Fail("--screenshot needs the window: drop --headless");
        if (o.Headless && o.BenchRender is not null) return Fail("--bench-render needs the window: drop --headless");
        if (o.Headless && script is { NeedsWindow: true }) return Fail($"the ui script {script.Name} takes a screenshot, which needs the window: drop --headless");
        if (script is not null && o.BenchRender is not null) return Fail("--ui-script and --bench-render cannot run together");
        if (screenshotAtGiven && o.ScreenshotFile is null) return Fail("--screenshot-at needs --screenshot FILE");
        // Equal times pass: `--seconds 5 --screenshot-at 5` is accepted, `--screenshot-at 8` with
        // it is not.
        if (o.ScreenshotFile is not null && o.Seconds is { } s && s < o.ScreenshotAt)
            return Fail($"the screenshot at {o.ScreenshotAt} s comes after the run ends at {s} s");
        return new Result(o, null, script);
    }

    static Result Fail(string message) => new(null, message);

    /// <summary>The aircraft the menu picks for a level: the one it requires, else the one it suggests (0 for a level that does not exist, which validation then reports).</summary>
    static int MenuChoice(GameMode mode, int level)
    {
        var levels = ContentDefinitions.All.Levels(mode);
        // The range test comes first because the level has not been validated yet and would
        // otherwise index outside the list.
        return level >= 0 && level < levels.Count ? levels[level].RequiredOrSuggestedAircraft : 0;
    }

    /// <summary>
    /// NumberStyles.None admits digits only: "007" gives 7, while "-1", "+1", "1.5" and 2147483648,
    /// one above the int range, are refused. An error already set is left untouched.
    /// </summary>
    static int? Count(string flag, string text, ref string? error)
    {
        if (error is not null) return null;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return n;
        error = $"{flag} must be a whole number from 0, not '{text}'";
        return null;
    }

    /// <summary>
    /// K accepts Z, an offset such as +02:00, or nothing. Fractions of a second match none of the
    /// forms.
    /// </summary>
    static readonly string[] IsoForms =
    {
        "yyyy-MM-dd", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mmK", "yyyy-MM-dd'T'HH:mm:ssK",
    };

    /// <summary>An ISO date or date-time as local time; one with Z or an offset is turned into local time.</summary>
    static DateTime? LocalTime(string text, ref string? error)
    {
        // A date alone means midnight. With no style flags, a time with a zone is converted:
        // 08:00Z becomes 09:00 on a machine one hour ahead of UTC.
        if (DateTime.TryParseExact(text, IsoForms, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t)) return t;
        error = $"--now must be an ISO date or date-time such as 2026-12-25 or 2026-12-25T08:00:00, not '{text}'";
        return null;
    }

    /// <summary>Longest run a command line may ask for: a day, far beyond any test or measurement.</summary>
    public const double LongestSeconds = 86400;

    /// <summary>
    /// Accepts decimals and exponents with a point whatever the system's culture, so "1e3" is 1000
    /// and "0,5" is refused. The two comparisons also reject NaN and infinity. The 0 returned on
    /// failure is not used, since Parse stops on error.
    /// </summary>
    static double Seconds(string flag, string text, ref string? error)
    {
        if (error is not null) return 0;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && s <= LongestSeconds) return s;
        error = $"{flag} must be a number of seconds above 0 and at most {LongestSeconds} (a day), not '{text}'";
        return 0;
    }
}
