/*
 * Prints a line per program with its median, fastest and slowest start, then the game's medians
 * divided by each anchor's. Samples are found by program name, so names must be unique and each
 * needs at least one sample.
 */
using System.Globalization;

namespace StartBench;

/// <summary>Medians of every row, and the game's ratios to each anchor.</summary>
public static class Report
{
    public static void Print(TextWriter o, IReadOnlyList<Measured> programs, Dictionary<string, List<(double Wall, double Cpu)>> results)
    {
        var ci = CultureInfo.InvariantCulture;
        double Median(IEnumerable<double> values)
        {
            // An even count averages the middle two: 1, 2, 4, 9 gives (2 + 4) / 2 = 3.
            var v = values.Order().ToArray();
            return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
        }
        var wall = programs.ToDictionary(p => p.Name, p => Median(results[p.Name].Select(r => r.Wall)));
        var cpu = programs.ToDictionary(p => p.Name, p => Median(results[p.Name].Select(r => r.Cpu)));
        foreach (var p in programs)
        {
            var walls = results[p.Name].Select(r => r.Wall).Order().ToArray();
            o.WriteLine(string.Format(ci, "{0,-24} start {1:F3} s (min {2:F3}, max {3:F3}), CPU {4:F3} s   built: {5}",
                p.Name, wall[p.Name], walls[0], walls[^1], cpu[p.Name], p.BuiltAs));
        }
        var game = Builds.Game;
        // The game without verdicts is no anchor, so it gets no ratio. 0.30 s against 0.20 s
        // prints 1.50x.
        foreach (var anchor in programs.Where(p => p.Name is not (Builds.Game or Builds.GameUnchecked)))
            o.WriteLine(string.Format(ci, "game / {0}: start {1:F2}x, CPU {2:F2}x", anchor.Name, wall[game] / wall[anchor.Name], cpu[game] / cpu[anchor.Name]));
    }
}
