namespace Platform.Ui;

/// <summary>The pointer left this object and its descendants.</summary>
public interface IPointerExit
{
    void OnPointerExit(PointerData data);
}
