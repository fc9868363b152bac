using Platform.SceneGraph;
using Vector3 = System.Numerics.Vector3;

namespace MemoryGame;

/// <summary>Lifts the setup screen's play button onto the overlay with a listener, and puts it back at its home.</summary>
internal static class PlayButtonLift
{
    public static SceneObject? Lift(MainView mainView, Tutorial.InstructionView overlay, Action listener, out Home home)
    {
        var setup = mainView.SetupGameView;
        var button = setup.PlayButton;
        var parent = button.Object.Parent;
        home = new Home(button.Object.Rect?.AnchoredPosition3D ?? Vector3.Zero, button.Object.Placement.LocalScale, button.Object.SiblingIndex);
        button.SetParent(overlay.Canvas, true);
        setup.PlayPressButton.Click.Remove(listener);
        setup.PlayPressButton.Click.Add(listener);
        return parent;
    }

    /// <summary>Back under its former parent at the place and scale it had there, whatever the setup screen's layout.</summary>
    public static void PutBack(MainView mainView, SceneObject? parent, Home home, Action listener)
    {
        var setup = mainView.SetupGameView;
        var button = setup.PlayButton;
        button.Object.SetParent(parent, true);
        if (button.Object.Rect is { } rect) rect.AnchoredPosition3D = home.Position;
        button.Object.Placement.LocalScale = home.Scale;
        button.Object.SetSiblingIndex(home.SiblingIndex);
        setup.PlayPressButton.Click.Remove(listener);
    }

    public readonly record struct Home(Vector3 Position, Vector3 Scale, int SiblingIndex);
}
