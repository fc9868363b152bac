namespace Platform.Assets;

/// <summary>Where a catalog request stands: still waiting (None), delivered, or failed.</summary>
public enum RequestStatus
{
    None,
    Succeeded,
    Failed,
}
