using MemoryGame;

namespace Game.Tests.Support;

/// <summary>Plays a person's turns through the pointer: waits for the turn, presses two cards, waits for the result.</summary>
public sealed class Person
{
    private readonly GameScreen _game;

    public Person(GameScreen game)
    {
        _game = game;
    }

    public void WaitForTurn(int slot, int maxFrames = 600)
    {
        _game.RunUntil(() => _game.Current is PlayerFirstTurnState && _game.FieldView.Ready
                             && GameLogicEnv.CurrentPlayerIndex == slot, maxFrames, $"slot {slot}'s turn");
    }

    /// <summary>One turn of two presses; returns once the turn was judged (the next turn or the end began).</summary>
    public void Turn(int slot, FieldElement first, FieldElement second)
    {
        WaitForTurn(slot);
        _game.PressCard(first);
        Assert.IsType<PlayerSecondTurnState>(_game.Current);
        _game.PressCard(second);
        _game.RunUntil(() => _game.Current is not PlayerSecondTurnState, 120, "the second card to turn");
    }

    /// <summary>A miss with the first cards of two pairs still on the field, none of them face up.</summary>
    public void Miss(int slot)
    {
        var pairs = Table.Pairs(_game.FieldView).Where(p => !p.A.Activated && !p.B.Activated).ToList();
        Turn(slot, pairs[0].A, pairs[1].A);
    }

    /// <summary>A pair that lies face down.</summary>
    public void Pair(int slot)
    {
        var pair = Table.Pairs(_game.FieldView).First(p => !p.A.Activated && !p.B.Activated);
        Turn(slot, pair.A, pair.B);
    }
}
