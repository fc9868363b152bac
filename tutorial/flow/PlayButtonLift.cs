using Platform.SceneGraph;
using Vector3 = System.Numerics.Vector3;

namespace MemoryGame;

/// <summary>Lifts the setup screen's play button onto the overlay with a listener, and puts it back at its home.</summary>
internal static class PlayButtonLift
{
    public static SceneObject? Lift(MainView mainView, Tutorial.InstructionView overlay, Action listener)
    {
        var setup = mainView.SetupGameView;
        var button = setup.PlayButton;
        var parent = button.Object.Parent;
        button.SetParent(overlay.Canvas, true);
        setup.PlayPressButton.Click.Remove(listener);
        setup.PlayPressButton.Click.Add(listener);
        return parent;
    }

    public static void PutBack(MainView mainView, SceneObject? parent, Vector3 home, Action listener)
    {
        var setup = mainView.SetupGameView;
        var button = setup.PlayButton;
        button.Object.SetParent(parent, true);
        if (button.Object.Rect is { } rect) rect.AnchoredPosition3D = home;
        button.Object.Placement.LocalScale = Vector3.One;
        setup.PlayPressButton.Click.Remove(listener);
    }
}
