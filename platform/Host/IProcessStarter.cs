namespace Platform.Host;

/// <summary>Starts a program with an argument list (never through a shell); throws when it cannot be started.</summary>
public interface IProcessStarter
{
    void Start(string fileName, IReadOnlyList<string> arguments);
}
