/*
 * Turns the command line into the settings of one run, or into null and an error message at the
 * first bad argument. Parse starts from the defaults, lets each option overwrite its property, and
 * finally checks that the chosen repository holds app/App.csproj.
 */
using System.Globalization;

namespace StartBench;

/// <summary>The bench's few options.</summary>
public sealed class BenchOptions
{
    public const string Usage = "usage: startbench [--starts N (11 or more)] [--more-anchors] [--keep DIR] [--repo DIR]";

    public int Starts { get; private set; } = 11;
    public bool MoreAnchors { get; private set; }
    public string? Keep { get; private set; }
    public string Repository { get; private set; } = FindRepository();

    public static BenchOptions? Parse(string[] args, out string error)
    {
        var o = new BenchOptions();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            // Advances the loop's own index, so a value is not read again as an option: for
            // "--starts 20" i goes from 0 to 1 and the loop continues at 2. With nothing left i
            // stays put, and the message names the option itself.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            try
            {
                switch (args[i])
                {
                    case "--starts":
                        if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                            throw new ArgumentException("--starts takes a positive count");
                        o.Starts = n;
                        break;
                    case "--more-anchors":
                        o.MoreAnchors = true;
                        break;
                    case "--keep":
                        o.Keep = Path.GetFullPath(Next());
                        break;
                    case "--repo":
                        o.Repository = Path.GetFullPath(Next());
                        break;
                    default:
                        throw new ArgumentException($"unknown option {args[i]}");
                }
            }
            catch (ArgumentException e)
            {
                error = e.Message;
                return null;
            }
        }
        // Checked after the loop because --repo may stand anywhere; a default that FindRepository
        // could not confirm is caught here too.
        if (!File.Exists(Path.Combine(o.Repository, "app", "App.csproj")))
        {
            error = $"no repository at {o.Repository} (pass --repo)";
            return null;
        }
        return o;
    }

    /// <summary>
    /// Climbs from the current directory to the root, so the bench also starts from a subfolder.
    /// </summary>
    private static string FindRepository()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "app", "App.csproj")))
                return dir.FullName;
        }
        return Environment.CurrentDirectory;
    }
}
