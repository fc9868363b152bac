using System.Diagnostics;

namespace StartBench;

/// <summary>Builds the game and the anchors into the bench's folder, each the way its row says.</summary>
public static class Builds
{
    public const string Game = "game";
    public const string BareRaylibCs = "bare Raylib-cs";
    public const string BareC = "bare C";
    public const string GameUnchecked = "game, no image verdicts";
    public const string BareRaylibCsReadyToRun = "bare Raylib-cs, R2R";
    public const string BareRaylibCsNative = "bare Raylib-cs, native";

    public static IReadOnlyList<Measured>? All(string repo, string work, bool moreAnchors, TextWriter log)
    {
        var game = Path.Combine(work, "game");
        var bare = Path.Combine(work, "bare");
        var c = Path.Combine(work, "bare-c");
        var list = new List<Measured>();

        // The game with the README's line; the anchor with the same line, as the game was published when its
        // start was first measured: a framework-dependent build that the JIT compiles as it starts.
        if (Published(log, list, Game, repo, "app", game, "MemoryGame.App", "(the README's line; native)", [], ["--frames", "2"]) == null
            || Published(log, list, BareRaylibCs, repo, "tools/barewindow", bare, "BareWindow", "(framework-dependent, JIT)", [], []) == null)
            return null;

        // The library names itself libraylib.so.550; a link of that name beside it lets the loader find it.
        Directory.CreateDirectory(c);
        File.Copy(Path.Combine(game, "libraylib.so"), Path.Combine(c, "libraylib.so"), overwrite: true);
        var soname = Path.Combine(c, "libraylib.so.550");
        if (!File.Exists(soname))
            File.CreateSymbolicLink(soname, "libraylib.so");
        var exe = Path.Combine(c, "barewindow-c");
        var cc = new[] { "-O2", Path.Combine(repo, "tools", "barewindow-c", "barewindow.c"), "-o", exe, "-L", c, "-l:libraylib.so", "-Wl,-rpath," + c };
        if (!Run(log, "cc", cc))
            return null;
        list.Add(new Measured(BareC, "cc -O2 tools/barewindow-c/barewindow.c -l:libraylib.so (the game's copy)", exe, []));

        if (moreAnchors)
        {
            // The same folder without the verdicts publishing wrote into it: every start decodes the whole package.
            var withoutVerdicts = Path.Combine(work, "game-unchecked");
            CopyFolder(game, withoutVerdicts);
            File.Delete(Path.Combine(withoutVerdicts, "assets", "image-verdicts.json"));
            list.Add(new Measured(GameUnchecked, "the game's folder copied, assets/image-verdicts.json deleted",
                Path.Combine(withoutVerdicts, "MemoryGame.App"), ["--frames", "2"]));
        }
        if (moreAnchors
            && (Published(log, list, BareRaylibCsReadyToRun, repo, "tools/barewindow", Path.Combine(work, "bare-r2r"), "BareWindow",
                    "(framework-dependent)", ["-p:PublishReadyToRun=true"], []) == null
                || Published(log, list, BareRaylibCsNative, repo, "tools/barewindow", Path.Combine(work, "bare-native"), "BareWindow",
                    "(native)", ["-p:PublishAot=true"], []) == null))
            return null;
        return list;
    }

    /// <summary>A project published for linux-x64 into <paramref name="output"/> and added as a row; null when the publish failed.</summary>
    private static Measured? Published(TextWriter log, List<Measured> list, string name, string repo, string project, string output,
        string executable, string note, string[] extra, string[] arguments)
    {
        string[] args = ["publish", Path.Combine(repo, project), "-c", "Release", "-r", "linux-x64", .. extra, "-o", output];
        if (!Run(log, "dotnet", args))
            return null;
        var built = $"dotnet publish {project} -c Release -r linux-x64 {string.Join(' ', extra)} -o DIR {note}".Replace("  ", " ");
        var row = new Measured(name, built, Path.Combine(output, executable), arguments);
        list.Add(row);
        return row;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        // File.Copy keeps the executable's mode.
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }

    private static bool Run(TextWriter log, string program, string[] args)
    {
        log.WriteLine($"build: {program} {string.Join(' ', args)}");
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        if (p.ExitCode == 0)
            return true;
        log.WriteLine(output.Result);
        log.WriteLine(errors.Result);
        log.WriteLine($"error: {program} ended with exit code {p.ExitCode}");
        return false;
    }
}
