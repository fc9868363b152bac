using Brem.SceneBremLib;

namespace MemoryGame.Tutorial;

/// <summary>A turn intro: says whose turn it is, points at it and waits for Next.</summary>
public abstract class TurnIntroStep : CloudStep
{
    protected TurnIntroStep(MainView mainView, CloudLayout? layout, Func<Texts, string> text, Func<InstructionView, View>? pointer)
        : base(mainView, layout, text, pointer)
    {
    }
}
