/*
 * Settles a found pair entirely inside Enter and moves on before Enter returns. It scores the
 * current player, takes both cards off the field, clears the shared card references and then picks
 * the next state by comparing the opened cards with the field size.
 */
using Brem.BremLib;
using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>A pair: a point, both cards leave the field, and the same player goes on (or the game ends).</summary>
public class CongratTurnState : State
{
    private const float _takeAwayTime = 0.5f;
    private readonly FieldView _fieldView;

    public CongratTurnState(FieldView fieldView)
    {
        _fieldView = fieldView;
    }

    public PrepareNewTurnState PrepareNewTurnState { get; set; } = null!;
    public FinishGameState FinishGameState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        var env = GameEnv.GameEnvInst!;
        env.Players[GameLogicEnv.CurrentPlayerIndex].Points += 1;

        var first = GameLogicEnv.FirstFieldElement!;
        var second = GameLogicEnv.SecondFieldElement!;
        // The position is stored before the card is taken away and its shared reference cleared.
        if (_fieldView.Get(second) is { } secondView)
            GameLogicEnv.SecondFieldElementPosition = secondView.Center.ToVector2();
        _fieldView.TakeAwayField(first, _takeAwayTime, null);
        _fieldView.TakeAwayField(second, _takeAwayTime, null);
        first.Activated = false;
        first.OutOfGame = true;
        second.Activated = false;
        second.OutOfGame = true;
        GameLogicEnv.FirstFieldElement = null;
        GameLogicEnv.SecondFieldElement = null;

        if (GameLogicEnv.CurrentGameType == GameType.REVEAL && GameLogicEnv.RevealMode is { } reveal)
        {
            // The reward is one more than a positive last change, otherwise 1: a LastDelta of 2
            // gives 3, while 0 or -1 gives 1.
            var step = reveal.LastDelta > 0 ? reveal.LastDelta + 1 : 1;
            reveal.ChangePoints(step);
        }

        if (GameLogicEnv.OpenedFieldsAmount == (env.ActiveField?.ElementsAmount ?? 0))
        {
            env.EffectsSoundManager?.PlayFinishSound();
            // Switching state comes last, so the next state finds the points, card flags and
            // cleared references already in place.
            StateMachine!.State = FinishGameState;
        }
        else
        {
            env.EffectsSoundManager?.PlaySuccessTurnSound();
            StateMachine!.State = PrepareNewTurnState;
        }
    }
}
