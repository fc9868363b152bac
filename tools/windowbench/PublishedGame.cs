/*
 * Runs dotnet publish on the repository's app project into a new temporary folder and returns the
 * path of the executable there. A missing repository or a nonzero exit code gives null, with the
 * reason in error.
 */
using System.Diagnostics;

namespace WindowBench;

/// <summary>The game as a player installs it: published with the README's line into a fresh folder.</summary>
internal static class PublishedGame
{
    /// <summary>The published executable, or null with the reason.</summary>
    public static string? Publish(out string error)
    {
        error = "";
        var repo = Repository();
        if (repo == null)
        {
            error = "no repository (app/App.csproj) above the working folder; pass --app";
            return null;
        }
        var folder = Directory.CreateTempSubdirectory("windowbench-game-").FullName;
        Console.WriteLine($"publishing the game into {folder}");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", Path.Combine(repo, "app"), "-c", "Release", "-r", "linux-x64", "-o", folder })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both streams are read while the publish runs; left unread, a full pipe would block it
        // and the wait below would never end.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        if (p.ExitCode != 0)
        {
            error = $"the publish failed (exit code {p.ExitCode}):\n{output.Result}{errors.Result}";
            return null;
        }
        return Path.Combine(folder, "MemoryGame.App");
    }

    private static string? Repository()
    {
        // Started in tools/windowbench, this tries that folder, then tools, then the repository's
        // root; past the top of the file system Parent is null and the loop ends.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "app", "App.csproj")))
                return dir.FullName;
        }
        return null;
    }
}
