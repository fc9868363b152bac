using Platform.Host;

namespace Platform.Backends.Headless;

/// <summary>Thrown by the headless driver after a frame in which callbacks failed, so the test fails with their messages.</summary>
public sealed class HeadlessFaultException : Exception
{
    public HeadlessFaultException(IReadOnlyList<CallbackFault> faults)
        : base($"{faults.Count} callback(s) failed:{Environment.NewLine}{string.Join(Environment.NewLine, faults)}",
            faults.Count > 0 ? faults[0].Exception : null)
    {
        Faults = faults;
    }

    public IReadOnlyList<CallbackFault> Faults { get; }
}
