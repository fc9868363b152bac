namespace Platform.Host;

/// <summary>One callback that threw: where it was called from and what it threw.</summary>
public sealed record CallbackFault(string Where, Exception Exception, long Frame)
{
    public override string ToString() => $"frame {Frame}, {Where}: {Exception.GetType().Name}: {Exception.Message}";
}
