using Brem.BremLib;
using MemoryGame.Tutorial;

namespace MemoryGame;

/// <summary>
/// A state of the tutorial's outer flow over the real screens. It lifts a control onto the overlay,
/// shows hints beside it and moves on when the control is used; leaving puts everything back.
/// </summary>
public abstract class OuterTutorialState : State
{
    protected readonly MainView _mainView;
    private LanguageManager? _languageManager;

    protected OuterTutorialState(MainView mainView)
    {
        _mainView = mainView;
    }

    protected InstructionView Overlay => TutorialViews.Overlay(_mainView);
    protected static Texts Texts => LanguageManager.LanguageManagerInst?.Texts ?? new Texts();

    protected void SwitchTo(State? state) => StateMachine!.State = state;

    protected void ListenToLanguage()
    {
        _languageManager = LanguageManager.LanguageManagerInst;
        if (_languageManager == null) return;
        _languageManager.Updated -= LanguageManagerInstOnUpdated;
        _languageManager.Updated += LanguageManagerInstOnUpdated;
    }

    protected void StopListeningToLanguage()
    {
        if (_languageManager != null) _languageManager.Updated -= LanguageManagerInstOnUpdated;
        _languageManager = null;
    }

    /// <summary>Sets the state's hint texts from the current language.</summary>
    protected virtual void UpdateText() { }

    private void LanguageManagerInstOnUpdated(LanguageManager languageManager) => UpdateText();
}
