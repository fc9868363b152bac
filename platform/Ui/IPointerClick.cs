namespace Platform.Ui;

/// <summary>A press and release over the same click handler.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerData data);
}
