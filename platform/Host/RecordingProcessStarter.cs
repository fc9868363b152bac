namespace Platform.Host;

/// <summary>For tests: records what would have been started, or fails when told to.</summary>
public sealed class RecordingProcessStarter : IProcessStarter
{
    private readonly List<(string FileName, IReadOnlyList<string> Arguments)> _Started = new();

    public IReadOnlyList<(string FileName, IReadOnlyList<string> Arguments)> Started => _Started;

    /// <summary>When true, every start throws, as when no browser opener is installed.</summary>
    public bool Fail { get; set; }

    public void Start(string fileName, IReadOnlyList<string> arguments)
    {
        if (Fail)
            throw new System.ComponentModel.Win32Exception(2, $"{fileName}: not found");
        _Started.Add((fileName, arguments.ToArray()));
    }
}
