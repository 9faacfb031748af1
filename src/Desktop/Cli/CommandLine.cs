/*
 * Turns the program's argument list into one HostOptions value, or throws CommandLineError with a
 * message that says what is wrong. Parse walks the arguments once; its local functions take the
 * value after a flag and check it, and each recognised flag yields an updated copy of the options.
 * Rules about a single value are checked as it is read, while rules about combinations wait until
 * the loop has ended, so the order of options does not matter to them. An unknown language is the
 * exception to throwing: it becomes English plus a warning carried in the options.
 */
using System.Globalization;
using Game.Autoplay;
using Game.Boot;
using Game.Config;

namespace Desktop.Cli;

/// <summary>A command line that cannot be understood; the message says what is wrong.</summary>
public sealed class CommandLineError(string message) : Exception(message);

public static class CommandLine
{
    /// <summary>
    /// Written by hand, separately from the switch in Parse: a new option, language code or range
    /// has to be entered here as well.
    /// </summary>
    public const string Usage = """
        Usage: StackAndServe [options]
          --data-dir DIR         keep saves and the log in DIR (default: the user's data folder)
          --lang CODE            show texts in this language (en, zh-cn, ja, ko, zh-tw, es, th; default: the system's)
          --scene NAME           open this scene first
          --mode M --world W --level L
                                 with --scene GamePlay: open mode M (0 championship, 1 levels, 2 Time Attack),
                                 world W (1, 2, or 0 for the third) and level L (1..60)
          --size WxH             open the window at this size in pixels (default: as last left, 1280x720 at first)
          --seed N               seed the game's random numbers (for replays)
          --screenshot FILE      write a PNG of the window after --frames frames, then exit
          --frames N             frames to run before the screenshot (default 120)
          --bench-frames N       run N frames, print per-frame CPU time (p50, p99) as JSON, exit
          --autoplay PROFILE     let the built-in player serve customers
          --run FILE             run a script (one command a line) in the window; `screenshot FILE` saves one
          --headless --run FILE  run a script without a window
          --help                 show this text
        """;

    private static (int, int) Size(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so "1280x720" gives (1280, 720), while
        // "-1280x720", "1280 x 720" and the three-part "1280x720x2" are refused.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w is >= 640 and <= 7680
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h is >= 360 and <= 4320
            ? (w, h)
            : throw new CommandLineError($"--size needs WIDTHxHEIGHT between 640x360 and 7680x4320, not '{text}'.");
    }

    // An unknown language is no reason to stop: the game says so and shows English.
    private static HostOptions Language(HostOptions o, string code) => LanguageChoice.HasTexts(code)
        ? o with { Language = code }
        : o with { Language = "en", Warning = $"Unknown language '{code}' (known: {LanguageChoice.KnownCodes}); showing English." };

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        // Starts from the defaults; a value option given twice keeps its later value.
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Moves the shared loop index onto the value, so the loop's own i++ then steps past
            // it. Only a leading "--" marks the next argument as another option, which lets "-5"
            // through as a value for --seed.
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new CommandLineError($"{flag} needs a value.");
            int Count()
            {
                var text = Value();
                // Zero, signs, spaces and numbers beyond the int range all fail here.
                return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
                    ? n
                    : throw new CommandLineError($"{flag} needs a positive whole number, not '{text}'.");
            }
            string Profile()
            {
                var text = Value();
                // The lookup only proves that the name is known; the options keep the name, not
                // the profile.
                return PlayerProfile.Named(text) is not null ? text : throw new CommandLineError($"Unknown player profile '{text}' (known: {PlayerProfile.KnownNames}).");
            }
            string Folder()
            {
                var text = Value();
                // Value lets an empty argument through, so `--data-dir ""` is caught here.
                return !string.IsNullOrWhiteSpace(text) ? text : throw new CommandLineError("--data-dir needs a folder, not an empty name.");
            }
            int Seed()
            {
                var text = Value();
                // NumberStyles.Integer permits a leading sign, so negative seeds work.
                return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)
                    ? s
                    : throw new CommandLineError($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'.");
            }
            int Choice(string option)
            {
                var text = Value();
                if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                    throw new CommandLineError($"{flag} needs a whole number, not '{text}'.");
                // Problem returns null for an acceptable number; otherwise its text is continued
                // with ", not N.", so it must not end in a full stop.
                return LevelChoice.Problem(option, n) is { } problem ? throw new CommandLineError(problem + $", not {n}.") : n;
            }
            // Only the matching arm runs, so the index advances just for options that take a
            // value.
            o = flag switch
            {
                "--headless" => o with { Headless = true },
                "--run" => o with { Script = Value() },
                "--screenshot" => o with { ScreenshotFile = Value() },
                "--frames" => o with { Frames = Count() },
                "--bench-frames" => o with { BenchFrames = Count() },
                "--data-dir" => o with { DataDir = Folder() },
                "--lang" => Language(o, Value()),
                "--autoplay" => o with { Autoplay = Profile() },
                "--scene" => o with { Scene = Value() },
                "--mode" => o with { Mode = Choice("mode") },
                "--world" => o with { World = Choice("world") },
                "--level" => o with { Level = Choice("level") },
                "--seed" => o with { Seed = Seed() },
                "--size" => o with { WindowSize = Size(Value()) },
                "--help" or "-h" => o with { Help = true },
                _ => throw new CommandLineError($"Unknown option '{flag}'."),
            };
        }
        // The ?? chain is non-null as soon as one of the three is set, even to 0. Without --scene
        // the test uses the game's first scene.
        if ((o.Mode ?? o.World ?? o.Level) is not null && (o.Scene ?? GameBoot.FirstScene) != "GamePlay")
            throw new CommandLineError("--mode, --world and --level open a level: use them with --scene GamePlay.");
        if (o.Script is not null && (o.ScreenshotFile is not null || o.BenchFrames is not null)) throw new CommandLineError("--run cannot be combined with --screenshot or --bench-frames: use the script's screenshot command.");
        if (o.Headless && (o.ScreenshotFile is not null || o.BenchFrames is not null)) throw new CommandLineError("--screenshot and --bench-frames need the window; drop --headless.");
        return o;
    }
}
