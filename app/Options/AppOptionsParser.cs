/*
 * Turns the argument list into an immutable AppOptions and stops at the first problem with a
 * message for the user. Parse walks the arguments from left to right, copies the record with one
 * more property set for each option, and returns null as soon as one cannot be read. Options that
 * take a value consume the next argument, and FullPath makes file names absolute. Shown shortens
 * user text before it goes into a message; AppRunner uses it too, for an unknown scene name.
 */
using System.Globalization;

namespace App.Options;

/// <summary>Reads the command line. Unknown options and missing values are errors, never guesses.</summary>
public static class AppOptionsParser
{
    public const string Usage =
        "Usage: MemoryGame.App [options]\n" +
        "  --scene NAME        start the named developer scene instead of the game\n" +
        "  --headless          run the scene without a window at fixed steps (self-check scenes exit 0 or 1)\n" +
        "  --prefs FILE        keep the preferences in FILE instead of the user's configuration folder\n" +
        "  --dev               show the developer test panel and the setup screen's test button\n" +
        "  --help              show this text\n" +
        "Test tools:\n" +
        "  --frames N          quit after N frames\n" +
        "  --screenshot FILE   save the last frame as a PNG file before quitting\n" +
        "  --frame-stats       print the frame rate and frame times at quit\n" +
        "Build tools:\n" +
        "  --write-image-verdicts  check the package's images and keep the verdicts in it (publishing does this)";

    /// <summary>The options, or null with <paramref name="error"/> set when the line cannot be read.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        var options = new AppOptions();
        // A repeated option replaces the earlier one, so the last --scene wins. --help does not
        // end the loop: a bad option after it is still an error.
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help":
                case "-h":
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--dev":
                    options = options with { Dev = true };
                    break;
                case "--frame-stats":
                    options = options with { FrameStats = true };
                    break;
                case "--write-image-verdicts":
                    options = options with { WriteImageVerdicts = true };
                    break;
                case "--scene":
                case "--prefs":
                case "--screenshot":
                case "--frames":
                    // The value must exist, be non-empty and not start with two dashes, so
                    // "--prefs --dev" reports a missing value instead of using a file called
                    // "--dev". A single dash passes: "--scene -h" asks for a scene named "-h".
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
                    {
                        error = $"option {arg} needs a value";
                        return null;
                    }
                    // Moves i onto the value, so the loop's own step goes past it and it is not
                    // read as an option.
                    var value = args[++i];
                    if (arg == "--scene")
                        options = options with { Scene = value };
                    else if (arg == "--prefs")
                    {
                        if (FullPath(arg, value, out error) is not { } prefs)
                            return null;
                        options = options with { PrefsFile = prefs };
                    }
                    else if (arg == "--screenshot")
                    {
                        // Tested before the path is resolved and without regard to case, so
                        // "last.PNG" passes.
                        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        {
                            error = "option --screenshot needs a file name ending in .png";
                            return null;
                        }
                        if (FullPath(arg, value, out error) is not { } shot)
                            return null;
                        options = options with { ScreenshotFile = shot };
                    }
                    else if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0)
                        options = options with { Frames = frames };
                    else
                    {
                        // Reached by anything but plain digits above zero. NumberStyles.None
                        // refuses signs, spaces and separators, so "-5" and "1,000" fail; a number
                        // too large for an int fails too, and "0" parses but is not positive.
                        error = $"option --frames needs a positive whole number, not \"{Shown(value)}\"";
                        return null;
                    }
                    break;
                default:
                    error = $"unknown option \"{Shown(arg)}\" (see --help)";
                    return null;
            }
        }
        return options;
    }

    /// <summary>Longest piece of a value echoed in a message; the rest is only counted.</summary>
    public const int ShownChars = 60;

    /// <summary>A value as a message shows it: cut to a readable length, and with nothing that would break the line.</summary>
    public static string Shown(string value)
    {
        // A control character such as a newline becomes "?", which keeps the message on one line.
        // A value of 75 characters gives its first 60 and then "… (75 characters)"; one of exactly
        // 60 is shown whole.
        var clean = new string(value.Take(ShownChars).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return value.Length > ShownChars ? $"{clean}… ({value.Length} characters)" : clean;
    }

    /// <summary>A file named on the command line as a full path; a relative one is taken from the working folder while there is one.</summary>
    private static string? FullPath(string option, string value, out string error)
    {
        error = "";
        // Handled before the working folder is asked for, so a full path still works when that
        // folder is gone.
        if (Path.IsPathRooted(value))
            return Path.GetFullPath(value);
        if (Platform.Assets.AssetFolder.WorkingFolder() is not { } here)
        {
            error = $"option {option} names a file relative to the working folder, which no longer exists; give its full path";
            return null;
        }
        return Path.GetFullPath(value, here);
    }
}
