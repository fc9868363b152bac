namespace MemoryGame.Tutorial;

/// <summary>Reaches the tutorial's overlay through the main view, which holds it as a plain view.</summary>
public static class TutorialViews
{
    public static InstructionView Overlay(MainView mainView) =>
        mainView.InstructionView as InstructionView
        ?? throw new InvalidOperationException("The main view holds no tutorial overlay.");
}
