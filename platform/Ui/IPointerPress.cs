namespace Platform.Ui;

/// <summary>A button went down over this object (the nearest press handler up from the hit).</summary>
public interface IPointerPress
{
    void OnPointerPress(PointerData data);
}
