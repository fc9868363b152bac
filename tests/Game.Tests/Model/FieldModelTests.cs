/*
 * Checks the model of a game without a scene: how a field is dealt, which setters raise their
 * events and what new slots hold. Events are counted or listed by handlers that each test attaches
 * before it acts. xUnit makes a new instance for each case, so the reset in the constructor runs
 * before every one of them; this matters because GameRandom.Source is static and one test replaces
 * it.
 */
using Game.Tests.Support;
using MemoryGame;

namespace Game.Tests.Model;

public class FieldModelTests
{
    public FieldModelTests() => GameStateReset.All();

    [Theory]
    [InlineData(16)]
    [InlineData(28)]
    [InlineData(40)]
    public void Deal_holds_every_id_twice_face_down_and_new_cards_each_time(int size)
    {
        var field = new Field(size);
        var generated = 0;
        field.Generated += _ => generated++;

        field.Generate();
        // ToList copies the cards now. The query is lazy and would otherwise read the second deal
        // when it is compared below.
        var first = Enumerable.Range(0, size).Select(k => field[k]).ToList();
        field.Generate();
        var second = Enumerable.Range(0, size).Select(k => field[k]).ToList();

        Assert.Equal(2, generated);
        // The expected ids are 0, 0, 1, 1 and so on up to size / 2 - 1; for 16 cards that is 0 to
        // 7, each twice.
        Assert.Equal(Enumerable.Range(0, size / 2).SelectMany(id => new[] { id, id }), second.Select(c => c.Id).Order());
        Assert.All(second, c => Assert.False(c.Activated || c.OutOfGame));
        Assert.Empty(first.Intersect(second));
    }

    [Fact]
    public void Deal_follows_the_random_source()
    {
        // Always drawing index 0 deals the ids in ascending order.
        GameRandom.Source = new ScriptedRandom();
        var field = new Field(16);
        field.Generate();
        Assert.Equal(new[] { 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7 }, Enumerable.Range(0, 16).Select(k => field[k].Id));
    }

    [Fact]
    public void A_field_never_dealt_has_its_size_but_no_cards()
    {
        var field = new Field(28);
        Assert.Equal(28, field.ElementsAmount);
        Assert.Equal(0, field.DealtAmount);
        Assert.Throws<ArgumentOutOfRangeException>(() => field[0]);
    }

    [Fact]
    public void Field_size_change_is_reported_only_when_it_changes()
    {
        var field = new Field(16);
        var changes = 0;
        field.ElementsAmountChanged += _ => changes++;
        // This repeats the size given to the constructor and must stay silent; only the step from
        // 16 to 40 counts.
        field.ElementsAmount = 16;
        field.ElementsAmount = 40;
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// The first three setters stay silent on an equal value, the last three raise their event
    /// anyway. The rows assign the defaults of a new Player, so a changed default would turn its
    /// row into a real change.
    /// </summary>
    public static TheoryData<string, Action<Player>, bool> SetterCases => new()
    {
        // property, the assignment of the value it already holds, raised?
        { "Active", (p) => p.Active = false, false },
        { "IconIndex", (p) => p.IconIndex = 0, false },
        { "AI", (p) => p.AI = null, false },
        { "ActiveGamer", (p) => p.ActiveGamer = false, true },
        { "Points", (p) => p.Points = 0, true },
        { "Steps", (p) => p.Steps = 0, true },
    };

    [Theory]
    [MemberData(nameof(SetterCases))]
    public void Setting_a_slot_property_to_its_current_value(string property, Action<Player> setSame, bool raised)
    {
        var player = new Player(0);
        // All six events go into one list, so a setter that raises a second event, or the wrong
        // one, fails too.
        var events = new List<string>();
        player.ActiveChanged += _ => events.Add("Active");
        player.IconChanged += _ => events.Add("IconIndex");
        player.AiChanged += _ => events.Add("AI");
        player.ActiveGamerChanged += _ => events.Add("ActiveGamer");
        player.PointsChanged += _ => events.Add("Points");
        player.StepsChanged += _ => events.Add("Steps");

        setSame(player);

        Assert.Equal(raised ? new[] { property } : Array.Empty<string>(), events);
    }

    [Fact]
    public void Slots_start_empty_and_the_first_active_one_is_found()
    {
        var players = new Players(4);
        Assert.Equal(4, players.MaxPlayersAmount);
        // With no active slot the index is -1.
        Assert.Equal(-1, players.ActiveIndex());
        Assert.All(Enumerable.Range(0, 4), i =>
        {
            Assert.Equal(i, players[i].Index);
            Assert.False(players[i].Active || players[i].ActiveGamer);
            Assert.Equal((0, 0, 0), (players[i].IconIndex, players[i].Points, players[i].Steps));
            Assert.Null(players[i].AI);
        });
        players[2].Active = true;
        players[3].Active = true;
        // With slots 2 and 3 both active, the lower index wins.
        Assert.Equal(2, players.ActiveIndex());
    }

    [Fact]
    public void The_tutorial_field_keeps_its_order_when_dealt()
    {
        var field = new ManualGeneratedField(ManualGeneratedField.TutorialIds);
        var generated = 0;
        field.Generated += _ => generated++;
        // Unlike a plain Field, this one has its cards before Generate is called.
        var before = Enumerable.Range(0, 16).Select(k => field[k]).ToList();

        // Assigning 40 must have no effect: the size stays 16, and Generate raises its event but
        // leaves the same card objects in the same places.
        field.ElementsAmount = 40;
        field.Generate();

        Assert.Equal(1, generated);
        Assert.Equal(16, field.ElementsAmount);
        Assert.Equal(before, Enumerable.Range(0, 16).Select(k => field[k]));
        Assert.Equal(new[] { 2, 6, 0, 4, 5, 7, 3, 5, 0, 1, 1, 2, 6, 4, 7, 3 }, before.Select(c => c.Id));
    }
}
