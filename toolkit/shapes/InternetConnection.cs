namespace Brem.SceneBremLib;

/// <summary>Whether the internet is reachable, as a value.</summary>
public record struct InternetConnection
{
    public enum State
    {
        Online = 0,
        Offline = 1,
    }

    public State CurrentState { get; set; }
}
