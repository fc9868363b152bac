/*
 * Reads the command line as strict pairs of option and value into an immutable record. Parse
 * replaces the record with a changed copy for each pair, and returns null with an error message at
 * the first pair it cannot accept. With no --app the list of builds comes back empty, and the
 * caller has to fill it.
 */
using System.Globalization;

namespace WindowBench;

/// <summary>The bench's command line.</summary>
internal sealed record BenchOptions
{
    public const string Usage =
        "Usage: WindowBench [--app EXE]... [--screens LIST] [--seconds S] [--rounds R]\n" +
        "  --app EXE     the game to measure (default: the game published as the README says, into a fresh\n" +
        "                folder); given again, each\n" +
        "                further build is measured in turn with the first, for CPU per frame and peak memory\n" +
        "  --screens L   the screens measured, of menu, game and field (default menu,game)\n" +
        "  --seconds S   seconds of frames measured per CPU sample (default 10)\n" +
        "  --rounds R    CPU samples of each screen, alternating with the bare window (default 3)";

    /// <summary>
    /// Throws while Apps is empty, so read it only once a build is in the list.
    /// </summary>
    public string App => Apps[0];

    /// <summary>The builds measured, the first being the one start-up is measured for.</summary>
    public IReadOnlyList<string> Apps { get; init; } = Array.Empty<string>();

    public IReadOnlyList<Screen> Screens { get; init; } = new[] { Screen.Menu, Screen.Game };

    /// <summary>The builds measured; the program publishes the game into the list when none is given.</summary>
    public IReadOnlyList<string> AllApps => Apps;
    public double Seconds { get; init; } = 10;
    public int Rounds { get; init; } = 3;

    public static BenchOptions? Parse(string[] args, out string error)
    {
        error = "";
        var o = new BenchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // No option stands alone, so a last argument without a partner is an error whatever
            // its name.
            if (i + 1 >= args.Length)
            {
                error = $"unknown option or missing value: {arg}";
                return null;
            }
            string value = args[++i];
            // Worked out for every value, but only the numeric options look at it, in their case
            // guards.
            bool number = double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n > 0;
            switch (arg)
            {
                case "--app":
                    // Repeats add up, in the order given, so the first --app stays the one App
                    // returns.
                    o = o with { Apps = o.Apps.Append(Path.GetFullPath(value)).ToArray() };
                    break;
                case "--screens":
                    // A fresh list each time, so a repeated --screens replaces the earlier one.
                    // The order given is kept.
                    var screens = new List<Screen>();
                    foreach (var name in value.Split(','))
                    {
                        // Bare is a member of the enum and would parse, so it is turned away by
                        // hand.
                        if (!Enum.TryParse<Screen>(name, ignoreCase: true, out var screen) || screen == Screen.Bare)
                        {
                            error = $"--screens takes menu, game and field, not \"{name}\"";
                            return null;
                        }
                        screens.Add(screen);
                    }
                    o = o with { Screens = screens };
                    break;
                case "--seconds" when number:
                    o = o with { Seconds = n };
                    break;
                case "--rounds" when number:
                    o = o with { Rounds = (int)n };
                    break;
                // Reached by unknown options and also by numeric ones whose guard failed:
                // "--seconds 0" and "--rounds abc" both end here.
                default:
                    error = $"option {arg} does not take \"{value}\"";
                    return null;
            }
        }
        return o;
    }
}
