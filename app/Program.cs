/*
 * Starts JitProfile first, then returns AppRunner's result as the process exit code.
 */
using App.Startup;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        JitProfile.Start(AppRunner.AppName);
        return new AppRunner(Console.Out, Console.Error).Run(args);
    }
}
