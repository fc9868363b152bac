using System.Diagnostics;
using Platform.Host;
using Platform.Storage;

namespace Platform.Tests.Support;

/// <summary>
/// Entry point of this assembly when a test starts it as a child process. "pref-writer PATH ROUND" writes
/// the preference file over and over until it is killed; with "ROUND" its counter starts at ROUND × 1,000,000.
/// "pref-owner PATH" opens the file as a copy of the game does and then follows its standard input: "KEY VALUE"
/// sets and writes an int, "quit" ends; it prints its log lines and then "ok" after each.
/// </summary>
public static class ChildProcessEntry
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "pref-writer")
        {
            var prefs = new PrefStore(new FilePrefMedium(args[1]), new Log());
            for (int i = int.Parse(args[2]) * 1_000_000 + 1; ; i++)
            {
                prefs.SetInt("counter", i);
                prefs.SetString("blob", Blob(i));
                prefs.Flush();
            }
        }
        if (args.Length == 2 && args[0] == "pref-owner")
        {
            var log = new Log();
            using var prefs = new PrefStore(new FilePrefMedium(args[1]), log);
            log.LineWritten += Console.WriteLine;
            foreach (var line in log.Lines)
                Console.WriteLine(line);
            Console.WriteLine("ok");
            while (Console.ReadLine() is { } command && command != "quit")
            {
                var parts = command.Split(' ');
                prefs.SetInt(parts[0], int.Parse(parts[1]));
                prefs.Flush();
                Console.WriteLine("ok");
            }
            prefs.Flush(evenWhilePausing: true);
            return 0;
        }
        return 2;
    }

    /// <summary>A large value tied to the counter, so a torn or mixed file is detected.</summary>
    public static string Blob(int i) => string.Concat(Enumerable.Repeat($"{i:x8}-Привет-", 4000));

    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        info.ArgumentList.Add(typeof(ChildProcessEntry).Assembly.Location);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }
}
