namespace Platform.Timing;

/// <summary>Something that finishes later: a catalog request, an HTTP call. Routines can wait for it.</summary>
public interface IPending
{
    bool IsDone { get; }
}
