/*
 * Assembles the result window and returns its WinView, hidden. Build lays down the backdrop, panel
 * and header band, then the shared buttons, then one panel per kind of result, and wires them into
 * WinView through SceneKit.Set. The four panel methods work alike: each makes a view, fills its
 * fields, switches it off and returns it, so a panel must be activated as well as the window. The
 * panels share one avatar array, and the reveal panel also refers to the hints panel and the
 * buttons, which therefore have to exist before it.
 */
using Brem.SceneBremLib;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>Builds the result screen over the game: the four result panels and the replay, menu and next buttons.</summary>
public static class ResultBuilder
{
    /// <summary>
    /// Height of the header band's centre, measured in the window. Header text lives inside a
    /// result panel, so Header subtracts PanelY: 318 - 20 = 298 in the panel lands on 318 in the
    /// window.
    /// </summary>
    private const float HeaderY = 318f;
    private const float PanelY = 20f;

    /// <summary>
    /// The hints panel is only referenced here, not created or moved, so it must be built before
    /// this call. It is passed on to the reveal result alone.
    /// </summary>
    public static WinView Build(SceneKit kit, SceneObject parent, HintsPanelView hints)
    {
        var layer = kit.Layer(parent, "WinLayer", GameSceneBuilder.ResultSortOrder);
        var win = kit.View<WinView>(layer, "WinView", Vector2.Zero, new Vector2(1920, 1080));
        // Added first so that it lies behind the rest of the window; it takes the presses meant
        // for the game below.
        kit.Backdrop(win.Object, "Backdrop", 0.45f);
        kit.Image(win.Object, "Panel", new Vector2(0, 10), new Vector2(1120, 800), "result_panel", hits: true);
        // The header sits on a band at the top of the panel; final results lay the ribbon over the band.
        kit.Image(win.Object, "HeaderBand", new Vector2(0, HeaderY), new Vector2(760, 104), "result_band");
        var part = kit.Marker(win.Object, "WinViewPart", new Vector2(0, HeaderY + 52), new Vector2(1000, 300), "win_part");

        // The button row is made before the result panels because Reveal needs its view, although
        // it has to end up above them; the sibling index at the end of the method settles that.
        var buttons = kit.Rect(win.Object, "Buttons", new Vector2(0, -305), new Vector2(1000, 150));
        var buttonsView = buttons.Add<View>();
        var again = ResultButton(kit, buttons, "RestartButton", -150, "button_green", "icon_again", out var againText);
        var menu = ResultButton(kit, buttons, "MenuButton", 150, "button_blue", "icon_menu", out var menuText);
        // Next has the same position as Restart (-150), so only one of the two can be shown at a
        // time. Menu at 150 stays clear of both: the buttons are 260 wide, which leaves a gap of
        // 40.
        var next = ResultButton(kit, buttons, "NextButton", -150, "button_orange", "icon_forward", out var nextText);

        var avatars = SetupBuilder.AvatarSprites(kit);
        SceneKit.Set(win, "_defaultSingleResultView", Single(kit, win.Object, avatars));
        var multi = Multi(kit, win.Object, avatars, out var players);
        SceneKit.Set(win, "_defaultMultiResultView", multi);
        SceneKit.Set(win, "_resultPlayersView", players);
        SceneKit.Set(win, "_challengeResultView", Challenge(kit, win.Object, avatars));
        SceneKit.Set(win, "_revealResultView", Reveal(kit, win.Object, avatars, hints, buttonsView));
        SceneKit.Set(win, "_restartAnimatedButton", again);
        SceneKit.Set(win, "_menuAnimatedButton", menu);
        SceneKit.Set(win, "_nextLevelInChallengeButton", next);
        SceneKit.Set(win, "_winViewPart", part);
        SceneKit.Set(win, "_againTextView", againText);
        SceneKit.Set(win, "_menuTextView", menuText);
        SceneKit.Set(win, "_nextTextView", nextText);
        SceneKit.Set(win, "_buttonsView", buttonsView);
        // Only the window object is switched off. Its parent layer stays active, so activating
        // WinView's object is enough to bring the window back.
        win.Object.SetActive(false);
        // Moves the row behind all its siblings in the list, so the result panels created after it
        // do not cover the buttons. The largest index stands for "last" and needs no count of the
        // children.
        buttons.SetSiblingIndex(int.MaxValue);
        return win;
    }

    /// <summary>
    /// PressButton makes no caption of its own, so the label is added here and handed out
    /// separately, for WinView to fill in. Icon and label do not catch hits, so a press on them
    /// still reaches the button.
    /// </summary>
    private static PressButton ResultButton(SceneKit kit, SceneObject parent, string name, float x, string back, string icon, out TextView label)
    {
        var button = kit.PressButton(parent, name, new Vector2(x, 0), new Vector2(260, 120), back);
        kit.Image(button.Object, "Icon", new Vector2(-80, 0), new Vector2(70, 70), icon).PreserveAspect = true;
        label = kit.Text(button.Object, "Label", new Vector2(35, 0), new Vector2(170, 100), 38f, SceneKit.Light);
        return button;
    }

    /// <summary>The header of a result panel (each panel is centred 20 units up), on the band.</summary>
    private static TextView[] Header(SceneKit kit, SceneObject parent) =>
        new[] { kit.Text(parent, "Header", new Vector2(0, HeaderY - PanelY), new Vector2(720, 90), 60f, SceneKit.Light) };

    /// <summary>
    /// Result for a single player: avatar on the left, the step count and the best count on the
    /// right. The texts are created empty and the avatar without a sprite; the view gets references
    /// to fill them.
    /// </summary>
    private static DefaultSingleResultView Single(SceneKit kit, SceneObject parent, Platform.Assets.Sprite[] avatars)
    {
        var view = kit.View<DefaultSingleResultView>(parent, "DefaultSingleResultView", new Vector2(0, PanelY), new Vector2(1000, 560));
        // The field takes an array of texts, so Header wraps its single text in one.
        SceneKit.Set(view, "_winTextView", Header(kit, view.Object));
        SceneKit.Set(view, "_playerImageView", kit.ImageView(view.Object, "Avatar", new Vector2(-270, 40), new Vector2(240, 240), null));
        SceneKit.Set(view, "_playersIcons", avatars);
        SceneKit.Set(view, "_clicksTextView", kit.Text(view.Object, "Steps", new Vector2(160, 110), new Vector2(500, 80), 60f));
        // "Best" is a key in the texts, not the words shown. SceneKit.Caption throws on an unknown
        // key, so a wrong key stops the scene from being built.
        kit.Caption(view.Object, "BestCaption", new Vector2(160, 10), new Vector2(500, 50), "Best", 36f);
        SceneKit.Set(view, "_bestClicksTextView", kit.Text(view.Object, "BestSteps", new Vector2(160, -45), new Vector2(500, 60), 44f));
        // The cup overlaps the avatar's lower right corner: the avatar ends at x -150 and y -80,
        // and the cup's centre is at (-130, -110). It is created after the avatar so that it lies
        // on top.
        SceneKit.Set(view, "_playerCupView", kit.Marker(view.Object, "PlayerCup", new Vector2(-130, -110), new Vector2(110, 110), "cup_player"));
        SceneKit.Set(view, "_bestCupView", kit.Marker(view.Object, "BestCup", new Vector2(400, -45), new Vector2(90, 90), "cup_best"));
        view.Object.SetActive(false);
        return view;
    }

    /// <summary>
    /// The row of player cards is also handed out, because WinView keeps its own reference to it
    /// beside the one in this view.
    /// </summary>
    private static DefaultMultiResultView Multi(SceneKit kit, SceneObject parent, Platform.Assets.Sprite[] avatars, out ResultPlayersView players)
    {
        var view = kit.View<DefaultMultiResultView>(parent, "DefaultMultiResultView", new Vector2(0, PanelY), new Vector2(1000, 560));
        SceneKit.Set(view, "_winTextView", Header(kit, view.Object));
        players = kit.View<ResultPlayersView>(view.Object, "ResultPlayersView", new Vector2(0, 0), new Vector2(1000, 320));
        var cards = new ResultPlayerView[4];
        for (var i = 0; i < 4; i++)
        {
            // Four cards at x -393, -153, 87 and 327. The step of 240 leaves 20 units between
            // cards 220 wide, so a wider card needs a larger step.
            var card = kit.View<ResultPlayerView>(players.Object, $"ResultPlayer{i}", new Vector2(-393 + 240 * i, -13), new Vector2(220, 290));
            var icon = kit.Image(card.Object, "Avatar", new Vector2(0, 50), new Vector2(170, 170), "avatar_none");
            icon.PreserveAspect = true;
            SceneKit.Set(card, "_iconImage", icon);
            SceneKit.Set(card, "_icons", avatars);
            SceneKit.Set(card, "_pointsTextView", kit.Text(card.Object, "Points", new Vector2(0, -90), new Vector2(210, 70), 56f));
            // Steps and points occupy the same spot on the card, so only one of them can be
            // readable at a time.
            SceneKit.Set(card, "_stepsTextView", kit.Text(card.Object, "Steps", new Vector2(0, -90), new Vector2(210, 70), 40f));
            cards[i] = card;
        }
        SceneKit.Set(players, "resultPlayerViews", cards);
        SceneKit.Set(view, "_resultPlayersView", players);
        view.Object.SetActive(false);
        return view;
    }

    private static ChallengeResultView Challenge(SceneKit kit, SceneObject parent, Platform.Assets.Sprite[] avatars)
    {
        var view = kit.View<ChallengeResultView>(parent, "ChallengeResultView", new Vector2(0, PanelY), new Vector2(1000, 560));
        SceneKit.Set(view, "_winTextView", Header(kit, view.Object));
        // Rows sit 120 apart, at y 60, -60, -180 and -300, but each is 260 high. They overlap
        // until the result scales them down, so the positions here are not the final look.
        var rows = new ChallengePlayerResultView[4];
        var values = new TextView[4];
        for (var i = 0; i < 4; i++)
        {
            // Drawn at full size; the result scales each row down by how many rows there are.
            var row = kit.View<ChallengePlayerResultView>(view.Object, $"Row{i}", new Vector2(-155, 60 - 120 * i), new Vector2(440, 260));
            var avatar = kit.Image(row.Object, "Avatar", new Vector2(-90, 0), new Vector2(240, 240), "avatar_none");
            avatar.PreserveAspect = true;
            // Gold is only the starting picture in each row; the row view receives all three medal
            // sprites below to choose from.
            var medal = kit.Image(row.Object, "Medal", new Vector2(150, 0), new Vector2(170, 170), "medal_gold");
            medal.PreserveAspect = true;
            SceneKit.Set(row, "_avatar", avatar);
            SceneKit.Set(row, "_medal", medal);
            SceneKit.Set(row, "_medal0Sprite", kit.Sprite("medal_gold"));
            SceneKit.Set(row, "_medal1Sprite", kit.Sprite("medal_silver"));
            SceneKit.Set(row, "_medal2Sprite", kit.Sprite("medal_bronze"));
            SceneKit.Set(row, "_cup", kit.Marker(row.Object, "Cup", new Vector2(10, 95), new Vector2(120, 120), "cup_player"));
            rows[i] = row;
            // The score is a sibling of the row, not its child, so scaling the row does not shrink
            // the text. It starts at the same height as its row.
            var value = kit.Text(view.Object, $"Value{i}", new Vector2(-35, 60 - 120 * i), new Vector2(420, 70), 48f, align: TextAlign.Left);
            // With the pivot on the left edge, x -35 is where the text begins, not its middle, and
            // the start stays put if the box is scaled or resized.
            value.Object.Rect!.Pivot = new Vector2(0f, 0.5f);
            values[i] = value;
        }
        // Four rows have three gaps, hence one line fewer than rows. The lines are all created at
        // the panel's centre and still have to be placed between the rows.
        var lines = new View[3];
        for (var i = 0; i < 3; i++)
            lines[i] = kit.Marker(view.Object, $"Line{i}", Vector2.Zero, new Vector2(760, 8), "separator");
        // Rows and scores are matched by index: entry i of both arrays belongs to the same place,
        // so they must keep the same length and order.
        SceneKit.Set(view, "_challengePlayerResultViews", rows);
        SceneKit.Set(view, "_challengePlayerPtsTextViews", values);
        SceneKit.Set(view, "_playersIcons", avatars);
        SceneKit.Set(view, "_lineViews", lines);
        SceneKit.Set(view, "_bestScoreAvatarView", kit.Marker(view.Object, "BestScoreIcon", new Vector2(330, -80), new Vector2(90, 90), "cup_best"));
        SceneKit.Set(view, "_bestScoreTextView", kit.Text(view.Object, "BestScore", new Vector2(330, -160), new Vector2(330, 60), 40f));
        view.Object.SetActive(false);
        return view;
    }

    /// <summary>
    /// Laid out like the single result, but with points in place of steps. The hints panel and the
    /// button row belong elsewhere in the scene; this view only holds references to them.
    /// </summary>
    private static RevealResultView Reveal(SceneKit kit, SceneObject parent, Platform.Assets.Sprite[] avatars, HintsPanelView hints, View buttons)
    {
        var view = kit.View<RevealResultView>(parent, "RevealResultView", new Vector2(0, PanelY), new Vector2(1000, 560));
        SceneKit.Set(view, "_winTextView", Header(kit, view.Object));
        SceneKit.Set(view, "_playerImageView", kit.ImageView(view.Object, "Avatar", new Vector2(-270, 40), new Vector2(240, 240), null));
        SceneKit.Set(view, "_playersIcons", avatars);
        var points = kit.Text(view.Object, "Points", new Vector2(160, 110), new Vector2(500, 90), 72f);
        SceneKit.Set(view, "_pointsTextView", points);
        // The rectangle view goes on the points text's own object, so the target has the place and
        // size of that text.
        SceneKit.Set(view, "_resultTarget", points.Object.Add<RectGeomView>());
        kit.Caption(view.Object, "BestCaption", new Vector2(160, 10), new Vector2(500, 50), "Best", 36f);
        SceneKit.Set(view, "_bestPointsTextView", kit.Text(view.Object, "BestPoints", new Vector2(160, -45), new Vector2(500, 60), 44f));
        SceneKit.Set(view, "_playerCupView", kit.Marker(view.Object, "PlayerCup", new Vector2(-130, -110), new Vector2(110, 110), "cup_player"));
        SceneKit.Set(view, "_bestCupView", kit.Marker(view.Object, "BestCup", new Vector2(400, -45), new Vector2(90, 90), "cup_best"));
        SceneKit.Set(view, "_hintParticleViewInst", Particle(kit, view.Object, "HintParticle", "particle_glow", 90f, 0f));
        SceneKit.Set(view, "_hintBurstParticleViewInst", Particle(kit, view.Object, "HintBurst", "particle_star", 140f, 0.4f));
        SceneKit.Set(view, "_hintsPanelView", hints);
        SceneKit.Set(view, "_buttonsView", buttons);
        view.Object.SetActive(false);
        return view;
    }

    /// <summary>
    /// Makes one hidden particle picture with its view. Both the image and its object are switched
    /// off, so both have to be switched on before it can be seen; the view holds the image for
    /// that.
    /// </summary>
    private static ParticlesView Particle(SceneKit kit, SceneObject parent, string name, string sprite, float size, float lifetime)
    {
        var image = kit.Image(parent, name, Vector2.Zero, new Vector2(size, size), sprite, color: new Rgba(1f, 0.9f, 0.4f));
        image.Enabled = false;
        var view = image.Object.Add<ParticlesView>();
        SceneKit.Set(view, "_glow", image);
        SceneKit.Set(view, "_lifetime", lifetime);
        image.Object.SetActive(false);
        return view;
    }
}
