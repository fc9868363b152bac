using System.Diagnostics;
using Platform.Host;
using Platform.Storage;

namespace Platform.Tests.Support;

/// <summary>
/// Entry point of this assembly when a test starts it as a child process. "pref-writer PATH ROUND" writes
/// the preference file over and over until it is killed; with "ROUND" its counter starts at ROUND × 1,000,000.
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
        };
        info.ArgumentList.Add(typeof(ChildProcessEntry).Assembly.Location);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }
}
