using Platform.Audio;
using Platform.Timing;

namespace Platform.Host;

/// <summary>
/// The services one running host owns (log, completion queue, audio, and, as they are added, the asset
/// catalog, preferences and network seams). Each host has its own set, so tests can run several hosts
/// side by side. The frame loop calls the three phase hooks below.
/// </summary>
public sealed class HostServices
{
    public HostServices(Log? log = null, IAudioBackend? audio = null)
    {
        Log = log ?? new Log();
        Audio = audio ?? new SilentAudio();
    }

    public Log Log { get; }
    public MainThreadQueue MainThread { get; } = new();
    public IAudioBackend Audio { get; }

    /// <summary>Frame phase 3: delivers completions that are due by this frame.</summary>
    public void DeliverCompletions(long frame, Action<Action>? invoke = null)
    {
        MainThread.Drain(invoke);
    }

    /// <summary>Frame phase 8: writes what changed during the frame.</summary>
    public void EndFrame()
    {
    }

    /// <summary>Called once when the host quits, after the components heard the quit.</summary>
    public void Quit()
    {
    }
}
