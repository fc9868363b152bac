using System.Diagnostics;

namespace Platform.Host;

/// <summary>Starts real processes: no shell, each argument passed as it is.</summary>
public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(string fileName, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(fileName) { UseShellExecute = false };
        foreach (var a in arguments)
            info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"{fileName} did not start.");
    }
}
