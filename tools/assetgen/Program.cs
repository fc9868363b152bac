using AssetGen.Drawing;

namespace AssetGen;

/// <summary>
/// Regenerates the game's pictures, sounds and texts under the repository's <c>assets/</c> folder.
/// Usage: <c>AssetGen [repository-root] [--verify]</c>. Without a root the working directory and its
/// parents are searched for the solution file. <c>--verify</c> only checks the committed folder.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The library that codes the clips reports every file it writes or reads; the tool's output wants only its own lines.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        bool verifyOnly = args.Contains("--verify");
        var rootArg = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
        var root = RepositoryRoot.Find(rootArg ?? Directory.GetCurrentDirectory());
        if (root == null)
        {
            Console.Error.WriteLine("assetgen: no repository root (a folder with MemoryGame.slnx) found; pass it as the first argument");
            return 2;
        }
        var assets = Path.Combine(root, "assets");
        try
        {
            if (!verifyOnly)
            {
                using var fonts = FontSet.Load();
                var summary = new Generator(root, fonts).Run(assets);
                Console.WriteLine(summary);
            }
            var problems = new Verifier(assets).Run();
            foreach (var p in problems)
                Console.Error.WriteLine("assetgen: " + p);
            if (problems.Count > 0)
                return 1;
            Console.WriteLine("assetgen: assets verified");
            return 0;
        }
        catch (MissingFontException e)
        {
            Console.Error.WriteLine("assetgen: " + e.Message);
            return 3;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("assetgen: " + e.Message);
            return 1;
        }
    }
}
