namespace Brem.SceneBremLib.Components;

/// <summary>Reserved for a controller of the popup view; it has no behaviour.</summary>
public class PopupViewController
{
}
