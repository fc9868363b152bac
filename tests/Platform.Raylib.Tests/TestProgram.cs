namespace Platform.Raylib.Tests;

/// <summary>
/// The test assembly's own entry point: the test runner ignores it, and the window tests start the
/// assembly with <see cref="ScenarioCommand"/> to run one scenario in a process of its own.
/// </summary>
public static class TestProgram
{
    public const string ScenarioCommand = "window-scenario";

    public static int Main(string[] args)
    {
        if (args.Length != 3 || args[0] != ScenarioCommand)
            return 0;
        try
        {
            return WindowScenarios.Run(args[1], args[2], Console.Out);
        }
        catch (Exception e)
        {
            Console.Out.WriteLine("error=" + e.GetType().Name + ": " + e.Message.ReplaceLineEndings(" "));
            Console.Error.WriteLine(e);
            return 1;
        }
    }
}
