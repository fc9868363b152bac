namespace Platform.Host;

/// <summary>
/// The message log. Lines are kept so headless tests can read what was reported; the window build
/// also echoes them to standard error.
/// </summary>
public sealed class Log
{
    private readonly List<string> _Lines = new();
    private readonly object _Lock = new();

    public Log(bool echoToConsole = false)
    {
        EchoToConsole = echoToConsole;
    }

    public bool EchoToConsole { get; set; }

    public event Action<string>? LineWritten;

    public IReadOnlyList<string> Lines
    {
        get { lock (_Lock) return _Lines.ToArray(); }
    }

    public void Info(string message) => Write("info", message);
    public void Warn(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        var line = $"{level}: {message}";
        lock (_Lock)
            _Lines.Add(line);
        if (EchoToConsole)
            Console.Error.WriteLine(line);
        LineWritten?.Invoke(line);
    }
}
