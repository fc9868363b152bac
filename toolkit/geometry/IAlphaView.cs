namespace Brem.SceneBremLib;

/// <summary>A view whose opacity can be faded.</summary>
public interface IAlphaView
{
    float Alpha { get; set; }
}
