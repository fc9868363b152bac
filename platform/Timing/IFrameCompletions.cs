namespace Platform.Timing;

/// <summary>
/// A service that completes its own requests in the host's completion phase (the test doubles that
/// count frames). Work started during the phase completes no earlier than the next one.
/// </summary>
public interface IFrameCompletions
{
    void DeliverCompletions(Action<Action>? invoke);
}
