/*
 * Checks how a bot turns the cards it has seen into picks, by reporting opened and removed cards
 * by hand instead of playing turns. Field deals a game with one bot; the tests then feed the
 * ProbTable, which holds one age value per grid cell, and the bot's own short memory in separate
 * calls. A card reported to the table alone does not enter the short memory. Results are read
 * through CellProbability and Get. A test that expects a random draw puts its ScriptedRandom into
 * GameRandom.Source after the deal, so the deal cannot use up the script.
 */
using Game.Tests.Support;
using MemoryGame;

namespace Game.Tests.Bots;

public class ProbabilityTableTests
{
    /// <summary>A built field with one bot, the game started but no frame run, so nothing moves on its own.</summary>
    private static (GameScreen Game, BaseAi Bot, ProbTable Table) Field(string difficulty, int size)
    {
        // The field size doubles as the seed, so a size gives the same deal on each run; tests
        // that name fixed cells or pair indices rely on that.
        var game = new GameScreen(seed: size);
        BaseAi? bot = null;
        // The slot factory hands the bot out through the captured variable, so bot is null until
        // the factory has run.
        game.SetSlots(v => bot = difficulty switch
        {
            "normal" => new NormalAi(v),
            "hard" => new HardAi(v),
            _ => new InsaneAi(v),
        });
        game.StartGame(GameType.DEFAULT, size);
        // Read only after StartGame, so that the table is the one belonging to this game's field.
        return (game, bot!, (ProbTable)GameLogicEnv.ProbTable!);
    }

    /// <summary>
    /// Walks column by column with j running fastest: (0, 0), (0, 1), (0, 2) and so on. This order
    /// decides which pairs the theory below takes off first.
    /// </summary>
    private static IEnumerable<(int I, int J)> Positions(FieldView view)
    {
        for (var i = 0; i < view.Width; i++)
            for (var j = 0; j < view.Height; j++)
                yield return (i, j);
    }

    /// <summary>
    /// The expected values follow base - age * step, never below 0. The step is 0.035 for normal,
    /// 0.025 for hard and 0.015 for insane, and the base rises as fewer cards stay closed. Normal
    /// on 16 with age 4 gives 0.98 - 0.14 = 0.84; normal on 40 with age 30 would give -0.1 and so
    /// gives 0. A flash counts only where it beats that value: hard at half flash gives 0.925,
    /// which wins at age 8 (0.79) but loses at age 2 (0.94).
    /// </summary>
    [Theory]
    // difficulty, field, pairs taken off (so closed = field - 2 * pairs), cards opened since the card was seen,
    // card in the bot's own short memory, fraction of the random flash drawn, expected chance
    [InlineData("normal", 16, 0, 0, false, 0f, 0.98f)]
    [InlineData("normal", 16, 0, 4, false, 0f, 0.84f)]
    [InlineData("normal", 16, 0, 15, false, 0f, 0.455f)]
    [InlineData("normal", 16, 0, 16, false, 0f, 0f)]
    [InlineData("normal", 16, 0, 16, true, 1f, 0f)]
    [InlineData("normal", 16, 0, 10, true, 0f, 0.75f)]
    [InlineData("normal", 16, 0, 10, true, 1f, 1.0f)]
    [InlineData("normal", 16, 7, 1, false, 0f, 0.955f)]
    [InlineData("normal", 40, 0, 0, false, 0f, 0.95f)]
    [InlineData("normal", 40, 0, 10, false, 0f, 0.60f)]
    [InlineData("normal", 40, 4, 2, false, 0f, 0.89f)]
    [InlineData("normal", 40, 0, 30, false, 0f, 0f)]
    [InlineData("hard", 16, 0, 2, true, 0.5f, 0.94f)]
    [InlineData("hard", 16, 0, 8, true, 0.5f, 0.925f)]
    [InlineData("hard", 40, 8, 8, false, 0f, 0.78f)]
    [InlineData("hard", 40, 12, 0, false, 0f, 0.99f)]
    [InlineData("insane", 40, 8, 8, false, 0f, 0.86f)]
    [InlineData("insane", 28, 0, 5, false, 0f, 0.895f)]
    [InlineData("insane", 28, 0, 5, true, 1f, 1.0f)]
    [InlineData("insane", 16, 4, 15, false, 0f, 0.775f)]
    public void The_chance_of_knowing_a_card_follows_band_age_and_short_memory(
        string difficulty, int size, int pairsTaken, int age, bool inShortMemory, float flash, float expected)
    {
        var (game, bot, table) = Field(difficulty, size);
        var view = game.FieldView;
        var target = view[0, 0]!;
        var others = Positions(view).Select(p => view[p.I, p.J]!).Where(v => v != target).ToList();
        // Both cards of a pair share one Id, so each call takes two cards off. The target's own Id
        // is left out, or the card under test would go too.
        foreach (var id in others.Select(v => v.FieldElement!.Id).Where(id => id != target.FieldElement!.Id).Distinct().Take(pairsTaken))
            table.RemoveNotify(id);
        Assert.Equal(size - 2 * pairsTaken, table.ClosedAmount);

        table.OpenNotify(target);
        if (inShortMemory) bot.OpenNotify(target);
        // Only cards still on the field may age the target. With seven pairs off a 16 field, the
        // target's partner is the only one left.
        var stillOn = others.Where(v => table[PositionOf(view, v).I, PositionOf(view, v).J] != ProbTable.OUT_OF_WORK_PROB).ToList();
        // The index wraps round because the age can exceed the cards available: on 16 cards there
        // are 15 others, so age 16 opens the first one twice.
        for (var k = 0; k < age; k++)
            table.OpenNotify(stillOn[k % stillOn.Count]);
        // A seen card starts at the full field size, not at the closed count, and loses one per
        // later opening: 16 - 4 = 12, stopping at 0.
        Assert.Equal(Math.Max(0, size - age), table[0, 0]);

        var scripted = new ScriptedRandom().Floats(flash);
        GameRandom.Source = scripted;
        Assert.Equal(expected, bot.CellProbability(0, 0), 4);
        // The flash is drawn only for a remembered card that is not forgotten.
        Assert.Equal(inShortMemory && age < size ? 1 : 0, scripted.FloatDraws.Count);
    }

    [Fact]
    public void A_card_taken_off_is_never_known()
    {
        var (game, bot, table) = Field("insane", 16);
        var target = game.FieldView[0, 0]!;
        table.OpenNotify(target);
        bot.OpenNotify(target);
        // The table and the bot are each told of the removal: the first marks the cell, the second
        // drops the card from its short memory.
        table.RemoveNotify(target.FieldElement!.Id);
        bot.RemoveNotify(target.FieldElement!.Id);
        Assert.Equal(ProbTable.OUT_OF_WORK_PROB, table[0, 0]);
        Assert.Equal(0f, bot.CellProbability(0, 0));
        Assert.Empty(bot.ShortMemory);
    }

    [Fact]
    public void The_memory_table_forgets_by_one_per_opened_card_keeps_taken_cards_and_resets()
    {
        var (game, _, table) = Field("normal", 16);
        var view = game.FieldView;
        var a = view[0, 0]!;
        var b = view[1, 0]!;
        table.OpenNotify(a);
        table.OpenNotify(b);
        Assert.Equal((15, 16), (table[0, 0], table[1, 0]));
        table.RemoveNotify(b.FieldElement!.Id);
        // Twenty openings of another card are more than the 15 that a has left, so a shows the
        // floor at 0, while b keeps its taken-off mark of -1 instead of counting on.
        for (var k = 0; k < 20; k++) table.OpenNotify(a == view[0, 0] ? view[2, 0]! : a);
        Assert.Equal((0, -1), (table[0, 0], table[1, 0]));
        Assert.Equal(14, table.ClosedAmount);
        // Reset also clears the taken-off mark and brings the closed count back from 14 to 16.
        table.Reset();
        Assert.All(Positions(view), p => Assert.Equal(0, table[p.I, p.J]));
        Assert.Equal(16, table.ClosedAmount);
    }

    [Fact]
    public void With_nothing_remembered_the_bot_picks_among_unseen_cards_only()
    {
        var (game, bot, table) = Field("normal", 16);
        var view = game.FieldView;
        // Three cards seen recently; the bot must not pick them unless the small revisit chance says so.
        table.OpenNotify(view[0, 0]!);
        table.OpenNotify(view[1, 1]!);
        table.OpenNotify(view[2, 2]!);
        // Pair values: no id has both cards seen, so every value is 0 and the pick is random.
        // Revisit draws of 0.9 (above 0.15) keep the seen cards out; index 0 of the unseen list.
        GameRandom.Source = new ScriptedRandom().Floats(0.9f, 0.9f, 0.9f).Ints(0);
        // Index 0 means cell (0, 1): the unseen cards are listed with j running fastest, and (0,
        // 0) has been seen.
        var pick = bot.Get(null);
        Assert.Same(view[0, 1], pick);
        Assert.Null(bot.Candidate);
    }

    [Fact]
    public void A_known_pair_is_opened_first_card_first_and_its_partner_is_remembered_for_the_second_pick()
    {
        var (game, bot, table) = Field("normal", 16);
        var view = game.FieldView;
        var pair = Table.Pairs(view)[3];
        var a = view.Get(pair.A)!;
        var b = view.Get(pair.B)!;
        table.OpenNotify(a);
        table.OpenNotify(b);
        var p = bot.CellProbability(PositionOf(view, a).I, PositionOf(view, a).J) * bot.CellProbability(PositionOf(view, b).I, PositionOf(view, b).J);
        // Closed 16 is band 3 (0.98); the first card was seen one opening before the second.
        Assert.Equal((0.98f - 0.035f) * 0.98f, p, 4);

        // u = 0.5 < p: the first card of the pair, and its partner kept as the candidate.
        GameRandom.Source = new ScriptedRandom().Floats(0.5f);
        // Here p is 0.945 * 0.98 = 0.926, so a draw of 0.5 opens the pair. The card seen earlier
        // comes first.
        Assert.Same(a, bot.Get(null));
        Assert.NotNull(bot.Candidate);
        // Second pick: the candidate belongs to the opened card; u = 0.2 < p gives the partner.
        GameRandom.Source = new ScriptedRandom().Floats(0.2f);
        Assert.Same(b, bot.Get(pair.A));
        Assert.Null(bot.Candidate);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.99f, false)]
    public void As_second_pick_the_known_partner_is_opened_with_its_chance(float draw, bool partner)
    {
        var (game, bot, table) = Field("hard", 16);
        var view = game.FieldView;
        var pair = Table.Pairs(view)[5];
        // B is opened before A, so B is one opening old when the bot looks for it.
        table.OpenNotify(view.Get(pair.B)!);
        table.OpenNotify(view.Get(pair.A)!);
        // The partner's chance alone: 0.99 - 0.025 * 1 = 0.965.
        GameRandom.Source = new ScriptedRandom().Floats(draw, 0.9f, 0.9f, 0.9f).Ints(0);
        // A draw of 0.99 is above 0.965, so the bot falls back to a random pick, which the
        // remaining scripted numbers serve. That pick must not be the card already open.
        var pick = bot.Get(pair.A);
        if (partner) Assert.Same(view.Get(pair.B), pick);
        else Assert.NotSame(view.Get(pair.B), pick);
        Assert.NotSame(view.Get(pair.A), pick);
    }

    [Fact]
    public void The_short_memory_keeps_the_last_three_own_cards_newest_last()
    {
        var (game, bot, _) = Field("normal", 16);
        // The indices give five different cards: the first four of row 0, then the first of row 1.
        var v = Enumerable.Range(0, 5).Select(k => game.FieldView[k % 4, k / 4]!).ToList();
        foreach (var view in v) bot.OpenNotify(view);
        Assert.Equal(v.Skip(2).Select(x => x.FieldElement), bot.ShortMemory);
        // Opening a remembered card again moves it to the newest place; it is not stored twice and
        // pushes nothing out.
        bot.OpenNotify(v[2]);
        Assert.Equal(new[] { v[3], v[4], v[2] }.Select(x => x.FieldElement), bot.ShortMemory);
        bot.Reset();
        Assert.Empty(bot.ShortMemory);
    }

    [Fact]
    public void The_manual_bot_answers_its_set_card_once()
    {
        var (game, _, _) = Field("normal", 16);
        var manual = new ManualAi(game.FieldView);
        Assert.Null(manual.Get(null));
        manual.SetNextId(new Brem.BremLib.Vector2Int(2, 3));
        Assert.Same(game.FieldView[2, 3], manual.Get(null));
        // The manual bot offers no random card, so null is the answer even on a full field.
        Assert.Null(manual.GetRndFree(null));
    }

    [Fact]
    public void A_new_game_table_replaces_the_old_one_which_stops_following_the_field()
    {
        var (game, _, old) = Field("normal", 16);
        // Constructing a table for the same view is enough to detach the one attached before.
        var fresh = new ProbTable(game.FieldView);
        Assert.False(old.Attached);
        Assert.True(fresh.Attached);
        // A detached table still accepts a direct call, but the rebuild to 28 cards below must
        // leave its size and closed count as they were.
        old.OpenNotify(game.FieldView[0, 0]!);
        game.Env.ActiveField = new Field(28);
        game.Env.ActiveField.Generate();
        game.FieldView.Set(game.Env.ActiveField);
        game.RunUntil(() => game.FieldView.Ready, 30);
        Assert.Equal((7, 4, 28), (fresh.Width, fresh.Height, fresh.ClosedAmount));
        Assert.Equal((4, 4, 16), (old.Width, old.Height, old.ClosedAmount));
    }

    private static (int I, int J) PositionOf(FieldView view, FieldElementView card)
    {
        // A card that is not on the field fails the test here, so no caller goes on to read a
        // wrong table cell.
        Assert.True(view.TryGetPosition(card, out var i, out var j));
        return (i, j);
    }
}
