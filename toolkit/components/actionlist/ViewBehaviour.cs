namespace Brem.SceneBremLib.Components;

/// <summary>Fades a cell's image in while it flies into the list and out while it flies away.</summary>
public class ViewBehaviour : ActionListView.IViewBehaviour
{
    public void Update(DataView view, ActionListView.MotionType motionType, float trajectoryTraveled01)
    {
        var image = view.Object.Get<ImageGeomView>();
        if (image == null)
            return;
        if (motionType == ActionListView.MotionType.ToList)
            image.Alpha = trajectoryTraveled01;
        else if (motionType == ActionListView.MotionType.FromList)
            image.Alpha = 1f - trajectoryTraveled01;
    }
}
