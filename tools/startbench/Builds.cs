using System.Diagnostics;

namespace StartBench;

/// <summary>Builds the game and the anchors into the bench's folder, each the way its row says.</summary>
public static class Builds
{
    public const string Game = "game";
    public const string BareRaylibCs = "bare Raylib-cs";
    public const string BareC = "bare C";
    public const string BareRaylibCsReadyToRun = "bare Raylib-cs, R2R";
    public const string BareRaylibCsNative = "bare Raylib-cs, native";

    public static IReadOnlyList<Measured>? All(string repo, string work, bool moreAnchors, TextWriter log)
    {
        var game = Path.Combine(work, "game");
        var bare = Path.Combine(work, "bare");
        var c = Path.Combine(work, "bare-c");
        var list = new List<Measured>();

        var publishGame = new[] { "publish", Path.Combine(repo, "app"), "-c", "Release", "-r", "linux-x64", "-o", game };
        if (!Run(log, "dotnet", publishGame))
            return null;
        list.Add(new Measured(Game, "dotnet publish app -c Release -r linux-x64 -o DIR (the README's line; native)",
            Path.Combine(game, "MemoryGame.App"), ["--frames", "2"]));

        // The anchor is published with the README's line, as the game was when its start was first measured:
        // a framework-dependent build that the JIT compiles as it starts.
        var publishBare = new[] { "publish", Path.Combine(repo, "tools", "barewindow"), "-c", "Release", "-r", "linux-x64", "-o", bare };
        if (!Run(log, "dotnet", publishBare))
            return null;
        list.Add(new Measured(BareRaylibCs, "dotnet publish tools/barewindow -c Release -r linux-x64 -o DIR (framework-dependent, JIT)",
            Path.Combine(bare, "BareWindow"), []));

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
            var r2r = Path.Combine(work, "bare-r2r");
            var publishR2r = new[] { "publish", Path.Combine(repo, "tools", "barewindow"), "-c", "Release", "-r", "linux-x64", "-p:PublishReadyToRun=true", "-o", r2r };
            if (!Run(log, "dotnet", publishR2r))
                return null;
            list.Add(new Measured(BareRaylibCsReadyToRun, "dotnet publish tools/barewindow -c Release -r linux-x64 -p:PublishReadyToRun=true (framework-dependent)",
                Path.Combine(r2r, "BareWindow"), []));
            var native = Path.Combine(work, "bare-native");
            var publishNative = new[] { "publish", Path.Combine(repo, "tools", "barewindow"), "-c", "Release", "-r", "linux-x64", "-p:PublishAot=true", "-o", native };
            if (!Run(log, "dotnet", publishNative))
                return null;
            list.Add(new Measured(BareRaylibCsNative, "dotnet publish tools/barewindow -c Release -r linux-x64 -p:PublishAot=true",
                Path.Combine(native, "BareWindow"), []));
        }
        return list;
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
