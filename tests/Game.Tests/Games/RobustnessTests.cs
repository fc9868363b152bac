/*
 * Puts the game into awkward situations: pictures that load late or in the wrong order, a field
 * replaced in the middle of a look, no active slot, and presses that must be refused. Two tests
 * use SlowGame, whose catalog timing can be set per picture group, and pick the group through the
 * static GameLogicEnv.GameIndex. The others use an ordinary GameScreen and press cards directly,
 * since a helper that plays correct moves could not make the refused ones. Many checks follow a
 * press at once, while those on FaceUp first let frames run for the cards to turn.
 */
using Game.Tests.Support;
using MemoryGame;
using Platform.Assets;

namespace Game.Tests.Games;

public class RobustnessTests
{
    /// <summary>
    /// Builds a screen on the slow package and returns the group names, so that a test can delay
    /// each group by itself.
    /// </summary>
    private static GameScreen SlowGame(int groups, out string[] names)
    {
        var (root, groupNames) = SlowAssets.Create(groups);
        names = groupNames;
        var game = new GameScreen(assetsRoot: root);
        // The slow package has no group list, so its menu offers only the mixed set; these games deal from the slow groups.
        GameLogicEnv.Themes = new Themes { Data = groupNames.Select(n => new ThemeData { Path = n, Name = n }).ToList() };
        // With mixing and random choice both off, GameIndex decides the group: index 1 deals from
        // names[1].
        GameLogicEnv.Mix = false;
        GameLogicEnv.RndGroup = false;
        return game;
    }

    [Fact]
    public void While_a_replay_waits_for_its_pictures_the_bot_does_not_pick()
    {
        var game = SlowGame(2, out var names);
        // Only the replay uses names[1], so the first game runs without this delay.
        game.Services.Catalog.Timing.SetFor(names[1], CatalogTimingRule.AfterFrames(40));
        RecordingAi? bot = null;
        // The wrapper records each time the bot is asked for a move, which lets the test show that
        // it was not asked during the wait.
        game.SetSlots(v => bot = new RecordingAi(new InsaneAi(v), game));
        game.Headless.Scene.Time.TimeScale = 100f;
        GameLogicEnv.GameIndex = 0;
        game.StartGame(GameType.DEFAULT, 16);
        game.RunUntil(() => game.Current is FinishGameState, 2000, "the first game");

        GameLogicEnv.GameIndex = 1;
        game.PressUi(game.WinView.RestartButton!);
        Assert.False(game.FieldView.Ready);
        // The first game has already added calls, so the count is compared with this value and not
        // with zero.
        var asked = bot!.Calls.Count;
        var waited = game.RunUntil(() => game.FieldView.Ready, 60, "the new pictures");
        // Guards the check below: without a real wait, an unchanged call count would prove
        // nothing.
        Assert.True(waited > 20);
        Assert.Equal(asked, bot.Calls.Count);
        // The turn has begun although the pictures were missing; only the picking had to wait.
        Assert.IsType<PlayerFirstTurnState>(game.Current);

        game.RunUntil(() => game.Current is FinishGameState, 2000, "the replay");
        Assert.Equal(8, game.Players[0].Points);
    }

    [Fact]
    public void A_load_for_an_older_build_request_is_ignored_when_it_arrives_late()
    {
        var game = SlowGame(2, out var names);
        // The first request takes 10 frames and the second 3, so the older one arrives last, when
        // the newer field already stands.
        game.Services.Catalog.Timing.SetFor(names[0], CatalogTimingRule.AfterFrames(10));
        game.Services.Catalog.Timing.SetFor(names[1], CatalogTimingRule.AfterFrames(3));
        var builds = 0;
        game.FieldView.Updated += _ => builds++;
        var field = new Field(16);
        field.Generate();
        // No game is started here, so the test sets the active field itself before asking the view
        // to show it.
        game.Env.ActiveField = field;

        GameLogicEnv.GameIndex = 0;
        game.FieldView.Set(field);
        GameLogicEnv.GameIndex = 1;
        game.FieldView.Set(field);
        // Twenty frames outlast both loads, so the late one has had its chance to build.
        game.Frames(20);

        Assert.Equal(1, builds);
        Assert.Same(ResourceManagerSprite(names[1]), game.FieldView[0, 0]!.BackSprite);
    }

    /// <summary>
    /// Finds the card back of one group. The sprite has the same name in each atlas, so the atlas
    /// tells which request built the field.
    /// </summary>
    private static Sprite? ResourceManagerSprite(string atlas) => Brem.SceneBremLib.ResourceManager.GetSpriteInAtlas(atlas, FieldView.LogoMiniName);

    [Fact]
    public void Leaving_the_opening_look_after_the_field_was_replaced_closes_the_new_cards()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.REVEAL, 16);
        // Long enough to be inside the look, with the 16 old cards turned up or still turning.
        game.Frames(40);
        Assert.IsType<RevealState>(game.Current);

        // The player left the game during the look and chose another size before playing again.
        game.StartGame(GameType.REVEAL, 28);

        Assert.IsType<RevealState>(game.Current);
        Assert.Equal(28, game.FieldView.Size);
        game.RunUntil(() => game.Current is PlayerFirstTurnState, 7 * 60, "the first turn on the new field");
        game.Frames(40);
        // The look must close the cards of the field that is there when it ends, not those it
        // opened at its start.
        Assert.All(Enumerable.Range(0, 28), k => Assert.False(game.FieldView[k % 7, k / 7]!.FaceUp));
    }

    [Fact]
    public void With_no_active_slot_the_turn_waits_instead_of_searching_for_ever()
    {
        var game = new GameScreen();
        game.SetSlots();
        game.StartGame(GameType.DEFAULT, 16);
        // A search that looped until it found a player would never return from a frame; here the
        // state simply stays.
        game.Frames(30);
        Assert.IsType<PrepareNewTurnState>(game.Current);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(game.Players[i].ActiveGamer));
    }

    [Fact]
    public void A_press_on_empty_space_or_on_the_hud_picks_nothing()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.DEFAULT, 16);
        game.Headless.PressWorld(new System.Numerics.Vector2(0f, -4.5f));
        Assert.IsType<PlayerFirstTurnState>(game.Current);
        // A UI panel laid over a card swallows the press even though the card lies beneath.
        var blocker = game.Headless.Scene.CreateObject("Blocker", game.GameView.Object);
        var rect = blocker.Add<Platform.Ui.UiRect>();
        rect.SizeDelta = new System.Numerics.Vector2(1920, 1080);
        blocker.Add<Platform.Ui.UiImage>();
        game.PressCard(0, 0);
        Assert.IsType<PlayerFirstTurnState>(game.Current);
        Assert.False(game.FieldView[0, 0]!.FieldElement!.Activated);
        // The same press now works, which shows that the panel, and not the position, stopped it
        // before.
        blocker.SetActive(false);
        game.PressCard(0, 0);
        Assert.IsType<PlayerSecondTurnState>(game.Current);
    }

    [Fact]
    public void The_first_card_again_and_a_face_up_card_of_the_last_turn_are_refused()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.DEFAULT, 16);
        var pairs = Table.Pairs(game.FieldView);
        game.PressCard(pairs[0].A);
        // A second press on the same card must neither fill the second choice nor close the card.
        game.PressCard(pairs[0].A);
        Assert.IsType<PlayerSecondTurnState>(game.Current);
        Assert.Null(GameLogicEnv.SecondFieldElement);
        // The two cards come from different pairs, so this is a miss.
        game.PressCard(pairs[1].A);
        game.RunUntil(() => game.Current is PlayerFirstTurnState, 60);
        // Both cards of the miss stay up; pressing one of them does nothing.
        game.PressCard(pairs[1].A);
        Assert.IsType<PlayerFirstTurnState>(game.Current);
        // A closed card first closes the two old ones.
        game.PressCard(pairs[2].A);
        Assert.IsType<PlayerSecondTurnState>(game.Current);
        // Activated drops with the press itself, while FaceUp follows only after the turning,
        // hence the frames below.
        Assert.False(pairs[0].A.Activated || pairs[1].A.Activated);
        game.Frames(40);
        Assert.False(game.FieldView.Get(pairs[0].A)!.FaceUp);
        Assert.True(game.FieldView.Get(pairs[2].A)!.FaceUp);
    }

    [Fact]
    public void A_pair_plays_the_success_sound_except_the_last_one_and_not_with_sounds_off()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.DEFAULT, 16);
        var person = new Person(game);
        var audio = (Platform.Audio.RecordingAudio)game.Services.Audio;
        // Plays are matched by clip name, so other sounds of the game do not disturb the count.
        var success = game.Services.BuiltIns.LoadClip("audio/pair_found").Name;
        int Successes() => audio.Plays.Count(e => e.Clip?.Name == success);
        person.Pair(0);
        Assert.Equal(1, Successes());
        game.Settings.Sound = false;
        person.Pair(0);
        Assert.Equal(1, Successes());
        game.Settings.Sound = true;
        while (game.Current is not FinishGameState) person.Pair(0);
        // Six pairs were left after the first two. The last one ends the game without this sound,
        // so five more plays join the first.
        Assert.Equal(1 + 5, Successes());
    }
}
