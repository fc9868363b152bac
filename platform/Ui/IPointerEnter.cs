namespace Platform.Ui;

/// <summary>The pointer moved onto this object or one of its descendants.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerData data);
}
