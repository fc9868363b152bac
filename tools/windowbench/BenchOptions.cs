using System.Globalization;

namespace WindowBench;

/// <summary>The bench's command line.</summary>
internal sealed record BenchOptions
{
    public const string Usage =
        "Usage: WindowBench [--app EXE] [--starts N] [--seconds S] [--rounds R] [--skip-start] [--skip-cpu]\n" +
        "  --app EXE     the game to measure (default: the game published as the README says, into a fresh folder)\n" +
        "  --starts N    starts of each program for the start-up median (default 9)\n" +
        "  --seconds S   seconds of frames measured per CPU sample (default 10)\n" +
        "  --rounds R    CPU samples of each screen, alternating with the bare window (default 3)";

    /// <summary>The game to measure; null for the published build, made afresh.</summary>
    public string? App { get; init; }
    public int Starts { get; init; } = 9;
    public double Seconds { get; init; } = 10;
    public int Rounds { get; init; } = 3;
    public bool SkipStart { get; init; }
    public bool SkipCpu { get; init; }

    public static BenchOptions? Parse(string[] args, out string error)
    {
        error = "";
        var o = new BenchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg == "--skip-start")
            {
                o = o with { SkipStart = true };
                continue;
            }
            if (arg == "--skip-cpu")
            {
                o = o with { SkipCpu = true };
                continue;
            }
            if (i + 1 >= args.Length)
            {
                error = $"unknown option or missing value: {arg}";
                return null;
            }
            string value = args[++i];
            bool number = double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n > 0;
            switch (arg)
            {
                case "--app":
                    o = o with { App = Path.GetFullPath(value) };
                    break;
                case "--starts" when number:
                    o = o with { Starts = (int)n };
                    break;
                case "--seconds" when number:
                    o = o with { Seconds = n };
                    break;
                case "--rounds" when number:
                    o = o with { Rounds = (int)n };
                    break;
                default:
                    error = $"option {arg} does not take \"{value}\"";
                    return null;
            }
        }
        return o;
    }
}
