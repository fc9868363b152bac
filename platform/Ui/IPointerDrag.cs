namespace Platform.Ui;

/// <summary>Each frame while the button that pressed this object is held.</summary>
public interface IPointerDrag
{
    void OnPointerDrag(PointerData data);
}
