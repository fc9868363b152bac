using Brem.BremLib;
using Brem.SceneBremLib;

namespace MemoryGame.Tutorial;

/// <summary>
/// A step of a scripted tutorial game: it waits for one thing, then switches the script's machine to
/// the step that follows. The same objects run again on every run, so each step sets up all it uses
/// when it is entered.
/// </summary>
public abstract class TutorialStep : State
{
    protected readonly MainView _mainView;

    protected TutorialStep(MainView mainView)
    {
        _mainView = mainView;
    }

    /// <summary>The step that follows this one.</summary>
    protected abstract State? Next { get; }

    protected InstructionView Overlay => TutorialViews.Overlay(_mainView);
    protected NextView Cloud => Overlay.NextView;
    protected static Texts Texts => LanguageManager.LanguageManagerInst?.Texts ?? new Texts();
    protected static GameLogic Logic => GameLogic.GameLogicInst ?? throw new InvalidOperationException("The tutorial script runs without a game.");
    protected FieldView FieldView => _mainView.GameView.FieldView;

    protected void MoveOn() => StateMachine!.State = Next;

    protected FieldElementView Card((int Column, int Row) cell) =>
        FieldView[cell.Column, cell.Row] ?? throw new InvalidOperationException($"The tutorial field has no card at ({cell.Column}, {cell.Row}).");

    /// <summary>Draws the card in front of the overlay; only a clickable card takes a press.</summary>
    protected FieldElementView Raise((int Column, int Row) cell, bool clickable)
    {
        var card = Card(cell);
        card.ZOrder = 2;
        card.AcceptClick = clickable;
        return card;
    }

    protected void Lower((int Column, int Row) cell, bool unclickable = false)
    {
        var card = Card(cell);
        card.ZOrder = 0;
        if (unclickable) card.AcceptClick = false;
    }

    /// <summary>Lets the turn held after its second card go on: the cards are compared inside this call.</summary>
    protected static void ReleaseTurn() => Logic.PlayerSecondTurnState.AllowLeave();

    protected static ManualAi Bot =>
        GameEnv.GameEnvInst?.Players[1].AI as ManualAi ?? throw new InvalidOperationException("The tutorial's bot slot is not played by the scripted bot.");

    protected static void TellBot((int Column, int Row) cell) => Bot.SetNextId(new Vector2Int(cell.Column, cell.Row));

    protected void ShowCloud(CloudLayout? layout, string text)
    {
        layout?.ApplyTo(Cloud);
        Cloud.SetText(text);
        Cloud.Show();
    }

    protected void HideCloud()
    {
        Cloud.Hide();
        Cloud.SetText(string.Empty);
    }

    protected static void ShowPointer(View? pointer) => pointer?.Show();
    protected static void HidePointer(View? pointer) => pointer?.Hide();
}
