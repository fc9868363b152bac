/*
 * Checks the counters kept around a game: the points of the memory test, the games left in a
 * challenge, and the shared field and current player. Where events matter, a test attaches its
 * handler just before the change, so the list or count holds only what that change reported.
 * GameEnv and GameLogicEnv are reached through static members, so the constructor resets the
 * shared state before each case.
 */
using Game.Tests.Support;
using MemoryGame;

namespace Game.Tests.Model;

public class RecordsTests
{
    public RecordsTests() => GameStateReset.All();

    [Theory]
    [InlineData(2, -3, 0, -3)]
    [InlineData(2, 3, 5, 3)]
    [InlineData(0, -1, 0, -1)]
    [InlineData(4, 0, 4, 0)]
    public void Reveal_points_never_drop_below_zero(int start, int delta, int points, int lastDelta)
    {
        var reveal = new RevealMode();
        // The start value is set before the handler is attached, so only the change under test is
        // heard.
        reveal.ChangePointsWithoutNotification(start);
        var heard = new List<int>();
        reveal.PointsChanged += (_, d) => heard.Add(d);

        reveal.ChangePoints(delta);

        // Only the total is clamped: 2 points and a change of -3 give 0, yet LastDelta and the
        // event both carry the full -3, not -2.
        Assert.Equal((points, lastDelta), (reveal.Points, reveal.LastDelta));
        Assert.Equal(new[] { delta }, heard);
    }

    [Fact]
    public void Reveal_reset_clears_points_and_run_and_reports_zero()
    {
        var reveal = new RevealMode();
        reveal.ChangePoints(3);
        var heard = new List<int>();
        reveal.PointsChanged += (_, d) => heard.Add(d);
        reveal.Reset();
        Assert.Equal((0, 0), (reveal.Points, reveal.LastDelta));
        Assert.Equal(new[] { 0 }, heard);
    }

    [Fact]
    public void A_challenge_counts_its_games_down_to_finished()
    {
        var challenge = new Challenge(4);
        // Before StartChallenge no games are left, although the challenge was made for 4.
        Assert.Equal(0, challenge.GamesLeft);
        challenge.StartChallenge();
        var finishedAfter = new List<bool>();
        for (var g = 0; g < 4; g++)
        {
            challenge.GameFinished();
            finishedAfter.Add(challenge.IsChallengeFinished);
            // g counts from 0, so this looks at the state after the third game.
            if (g == 2) Assert.Equal(3, challenge.GamePassed);
        }
        Assert.Equal(new[] { false, false, false, true }, finishedAfter);
    }

    [Theory]
    [InlineData(16, 5)]
    [InlineData(28, 4)]
    [InlineData(40, 3)]
    public void A_challenge_series_is_longer_on_smaller_fields(int size, int games)
    {
        Assert.Equal(games, Challenge.GamesForFieldSize(size));
    }

    [Fact]
    public void The_shared_field_is_reported_only_when_replaced_but_the_current_player_always()
    {
        var env = new GameEnv(new Players(4));
        var fieldSets = 0;
        env.ActiveFieldSet += _ => fieldSets++;
        var field = new Field(16);
        env.ActiveField = field;
        env.ActiveField = field;
        Assert.Equal(1, fieldSets);
        Assert.Same(env, GameEnv.GameEnvInst);

        var playerChanges = 0;
        GameLogicEnv.CurrentPlayerIndexChanged += () => playerChanges++;
        GameLogicEnv.CurrentPlayerIndex = 0;
        GameLogicEnv.CurrentPlayerIndex = 0;
        // The second assignment repeats index 0 and is reported all the same, unlike the repeated
        // field above.
        Assert.Equal(2, playerChanges);
    }
}
