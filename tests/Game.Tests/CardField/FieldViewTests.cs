/*
 * Checks the card field as the game builds and moves it: grid positions, faces and backs, turning
 * and removing cards, rebuilding and sound. Built starts a seeded game with one person and no bot,
 * so cards move only when a test asks. Tests of motions start one on the view, run frames by hand
 * and record what its handler sees. Rebuild tests call Generate on the field and then Set on the
 * view, which builds at once unless a motion handler is running.
 */
using Game.Tests.Support;
using MemoryGame;
using Platform.Assets;
using Platform.Core;

namespace Game.Tests.CardField;

public class FieldViewTests
{
    private static GameScreen Built(int size, GameType type = GameType.DEFAULT)
    {
        var game = new GameScreen(seed: size);
        game.SetSlots(GameScreen.Person);
        game.StartGame(type, size);
        return game;
    }

    [Theory]
    // cards, grid, first card's centre, last card's centre
    [InlineData(16, 4, 4, -1.8f, 2.05f, 1.8f, -1.55f)]
    [InlineData(28, 7, 4, -3.6f, 2.0f, 3.6f, -1.6f)]
    [InlineData(40, 8, 5, -3.875f, 2.45f, 3.825f, -1.95f)]
    public void The_cards_lie_in_the_fixed_grid_of_their_count(int size, int w, int h, float x0, float y0, float x1, float y1)
    {
        // Neighbouring centres are 1.2 apart on 16 and 28 cards and 1.1 on 40: (3.825 + 3.875) / 7
        // = 1.1 across and (2.45 + 1.95) / 4 = 1.1 down. Y falls as the row number grows.
        var game = Built(size);
        var view = game.FieldView;
        Assert.Equal((w, h, size), (view.Width, view.Height, view.Size));
        Assert.Equal(x0, view[0, 0]!.Center.X, 4);
        Assert.Equal(y0, view[0, 0]!.Center.Y, 4);
        Assert.Equal(x1, view[w - 1, h - 1]!.Center.X, 4);
        Assert.Equal(y1, view[w - 1, h - 1]!.Center.Y, 4);
        // Card k sits in column k mod w, row k div w.
        Assert.Same(game.Env.ActiveField![w + 1], view[1, 1]!.FieldElement);
        Assert.All(Enumerable.Range(0, size), k =>
        {
            var card = view[k % w, k / w]!;
            Assert.False(card.FaceUp);
            Assert.True(card.AcceptClick);
            Assert.Equal(0, card.ZOrder);
        });
    }

    [Fact]
    public void Every_pair_gets_its_own_picture_drawn_anew_for_each_build()
    {
        var game = Built(40);
        // Faces are read anew at each call, in pair order, after checking that both cards of a
        // pair share one sprite.
        Sprite[] Faces() => Table.Pairs(game.FieldView).Select(p =>
        {
            Assert.Same(game.FieldView.Get(p.A)!.FaceSprite, game.FieldView.Get(p.B)!.FaceSprite);
            return game.FieldView.Get(p.A)!.FaceSprite!;
        }).ToArray();
        var first = Faces();
        Assert.Equal(20, first.Distinct().Count());
        game.Env.ActiveField!.Generate();
        game.FieldView.Set(game.Env.ActiveField);
        // Outside a motion handler the view is ready as soon as Set returns, with no frame run.
        Assert.True(game.FieldView.Ready);
        // The comparison is by order, so the same pictures dealt to other pairs also count as a
        // new draw.
        Assert.NotEqual(first, Faces());
    }

    [Fact]
    public void A_group_with_fewer_faces_than_pairs_cannot_be_built()
    {
        var game = Built(16);
        // Sixteen cards make eight pairs, so seven faces are one too few.
        var faces = Enumerable.Range(0, 7).Select(k => new Sprite($"f{k}", new TextureRef("t", 8, 8), new RectF(0, 0, 8, 8))).ToList();
        var field = new MemoryGame.Field(16);
        field.Generate();
        var error = Assert.Throws<InvalidOperationException>(() => game.FieldView.UpdateStructure(field, faces, null));
        Assert.Contains("7 faces", error.Message);
    }

    [Fact]
    public void A_card_taken_away_arrives_hidden_and_its_handler_runs_on_the_frame_after()
    {
        var game = Built(16);
        var view = game.FieldView;
        var card = view[1, 1]!;
        var calls = new List<(long Frame, bool Active, float Y, int Z)>();
        // The handler copies the card's state at the moment it runs, since later frames could
        // change it.
        view.TakeAwayField(card.FieldElement!, 0.5f, v => calls.Add((game.Headless.Scene.Time.Frame, v.Object.ActiveSelf, v.Center.Y, v.ZOrder)));
        // The card is raised to order 1 while it travels and is back at 0 by the time its handler
        // runs.
        Assert.Equal(1, card.ZOrder);
        var arrived = -1L;
        // Half a second is 30 frames at 60 a second; the limit of 40 ends the loop if the handler
        // never comes.
        for (var f = 0; f < 40 && calls.Count == 0; f++)
        {
            game.Frames(1);
            if (arrived < 0 && card.Center.Y <= -10f + 1e-4) arrived = game.Headless.Scene.Time.Frame;
        }
        Assert.Single(calls);
        Assert.Equal((false, -10f, 0), (calls[0].Active, calls[0].Y, calls[0].Z));
        // The frame number the handler read must equal the one read after the step that first
        // showed the card at -10.
        Assert.Equal(arrived, calls[0].Frame);
        Assert.InRange(calls[0].Frame - arrived, 0, 1);
    }

    [Fact]
    public void Closing_a_card_that_turns_up_replaces_that_motion_and_its_handler()
    {
        var game = Built(16);
        var view = game.FieldView;
        var card = view[0, 0]!.FieldElement!;
        var heard = new List<string>();
        // Ten of the 30 frames turn the card part of the way, so the close below meets a motion
        // still running.
        view.RevealField(card, 0.5f, _ => heard.Add("up"), false);
        game.Frames(10);
        Assert.True(view[0, 0]!.RotationY > 0f);
        view.CloseField(card, 0.5f, _ => heard.Add("down"));
        game.Frames(40);
        // The replaced motion's handler is dropped, not called early; 40 frames would have been
        // enough for both to be heard.
        Assert.Equal(new[] { "down" }, heard);
        Assert.Equal(0f, view[0, 0]!.RotationY, 3);
    }

    [Fact]
    public void A_rebuild_asked_for_in_a_motion_handler_happens_at_the_end_of_that_update()
    {
        var game = Built(16);
        var view = game.FieldView;
        var field = game.Env.ActiveField!;
        // Starts as true so that the check below fails if the handler never runs.
        var readyInHandler = true;
        var builds = 0;
        // Subscribed after the first build, so only the rebuild is counted.
        view.Updated += _ => builds++;
        view.RevealField(view[0, 0]!.FieldElement!, 0.5f, _ =>
        {
            field.Generate();
            // Set is called while the view is still updating its motions, so it only notes the
            // request: Ready turns false here, and true again once the cards are rebuilt.
            view.Set(field);
            readyInHandler = view.Ready;
        }, false);
        game.RunUntil(() => builds > 0, 60, "the rebuild");
        Assert.False(readyInHandler);
        Assert.True(view.Ready);
        // Includes the card that had just been turned up: the rebuild lays it face down again.
        Assert.All(Enumerable.Range(0, 16), k => Assert.False(view[k % 4, k / 4]!.FaceUp));
    }

    [Fact]
    public void The_mixed_set_draws_on_every_group_with_its_own_back_but_a_challenge_uses_one_group()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person);
        // Must be set before StartGame, which builds the field and picks its faces and back.
        GameLogicEnv.Mix = true;
        game.StartGame(GameType.DEFAULT, 40);
        var mixBack = game.Services.BuiltIns.LoadSprite(FieldView.MixLogoPath);
        Assert.Same(mixBack, game.FieldView[0, 0]!.BackSprite);
        var atlases = Table.Pairs(game.FieldView).Select(p => game.FieldView.Get(p.A)!.FaceSprite!.Texture).Distinct().Count();
        Assert.True(atlases > 1, "faces come from several groups");

        // Mix is still on here, so it is the game type alone that brings back a single group and
        // that group's own back.
        game.StartGame(GameType.CHALLENGE, 40);
        Assert.NotSame(mixBack, game.FieldView[0, 0]!.BackSprite);
        Assert.Single(Table.Pairs(game.FieldView).Select(p => game.FieldView.Get(p.A)!.FaceSprite!.Texture).Distinct());
    }

    [Fact]
    public void Turning_a_card_up_plays_its_sound_only_with_sounds_on()
    {
        var game = Built(16);
        var audio = (Platform.Audio.RecordingAudio)game.Services.Audio;
        var flip = game.Services.BuiltIns.LoadClip("audio/card_flip").Name;
        // Counts flips since the game began, so the second check expects the total to stay at 1,
        // not to fall to 0.
        int Flips() => audio.Plays.Count(e => e.Clip?.Name == flip);
        game.PressCard(0, 0);
        Assert.Equal(1, Flips());
        game.Settings.Sound = false;
        game.PressCard(1, 0);
        Assert.Equal(1, Flips());
    }

    [Fact]
    public void The_card_field_is_initialised_only_once()
    {
        var game = Built(16);
        // StartGame has already initialised the view. The exact message shows that the call was
        // refused for that reason and not for its null argument.
        var error = Assert.ThrowsAny<Exception>(() => game.FieldView.Init(null));
        Assert.Equal("FieldView is already initialised", error.Message);
    }
}
