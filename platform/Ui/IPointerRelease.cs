namespace Platform.Ui;

/// <summary>The button that pressed this object went up, wherever the pointer is.</summary>
public interface IPointerRelease
{
    void OnPointerRelease(PointerData data);
}
