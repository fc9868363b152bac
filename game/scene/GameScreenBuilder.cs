/*
 * Puts together the game screen from private helpers, one per area, and connects the results to
 * GameView. Interface parts hang under the GameView object, while the card field and the card
 * template are separate objects in the world. Some parts are shared between areas: the best-result
 * label goes to both the stats and the info panel, the hints panel goes to the stats and the
 * result screen, and the camera and field go to the score labels. These links fix the order of the
 * helper calls in Build. The screen, the field and the template are handed over hidden.
 */
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.Audio;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>
/// Builds the game screen: the top bar, one status panel per slot, the best result, the hint buttons,
/// the rising score labels, the result screen, the message box and the card field with its card template.
/// The HUD sits left and right of the field; the result screen and the message box draw above the cards.
/// </summary>
public static class GameScreenBuilder
{
    public static readonly Rgba NormalBotColor = new(0.35f, 0.8f, 0.35f);
    public static readonly Rgba HardBotColor = new(1f, 0.62f, 0.15f);
    public static readonly Rgba InsaneBotColor = new(0.9f, 0.2f, 0.2f);

    public static GameView Build(SceneKit kit, SceneObject parent, OrthoCamera camera, out FieldElementView cardTemplate)
    {
        var gameObject = kit.Rect(parent, "GameView", Vector2.Zero, new Vector2(1920, 1080));
        var game = gameObject.Add<GameView>();

        // The field comes first because the score labels need a reference to it.
        var field = BuildField(kit);
        var menu = BuildTopBar(kit, gameObject);
        var stats = BuildStats(kit, gameObject, out var bestLabel);
        var info = BuildInfoPanel(kit, gameObject, bestLabel);
        // Stats and info need each other's parts: the info panel takes the label made by
        // BuildStats, so it is built second, and the hints panel can be handed back to the stats
        // only now.
        SceneKit.Set(stats, "_hintsPanelView", info.HintsPanelView);
        var points = BuildPoints(kit, gameObject, camera, field);
        var win = ResultBuilder.Build(kit, gameObject, info.HintsPanelView);
        var message = BuildMessage(kit, gameObject);
        // The template is returned through the out parameter because the caller, not GameView,
        // passes it to the factories.
        cardTemplate = CardTemplate(kit.Scene, kit.Scene.Services.BuiltIns.LoadClip("audio/card_flip"));

        SceneKit.Set(game, "_fieldView", field);
        SceneKit.Set(game, "_playerStatsView", stats);
        SceneKit.Set(game, "_winView", win);
        SceneKit.Set(game, "_messageView", message);
        SceneKit.Set(game, "_infoPanelView", info);
        SceneKit.Set(game, "_gameMenuView", menu);
        SceneKit.Set(game, "_pointsView", points);
        gameObject.SetActive(false);
        // The field is no child of the GameView object, so hiding that object leaves the field
        // showing; it has to be switched off by itself.
        field.Object.SetActive(false);
        return game;
    }

    private static FieldView BuildField(SceneKit kit)
    {
        // The cards live in the world, outside the interface canvas; the game screen shows and hides them with itself.
        var o = kit.Scene.CreateObject("FieldView");
        var field = o.Add<FieldView>();
        var loader = o.Add<FieldViewCoroutineSupport>();
        SceneKit.Set(field, "_fieldViewCoroutineSupport", loader);
        return field;
    }

    private static GameMenuView BuildTopBar(SceneKit kit, SceneObject parent)
    {
        // The bar is 100 high and centred at 490, so it spans 440 to 540 and ends exactly at the
        // top edge of the 1080 high canvas.
        var bar = kit.View<GameMenuView>(parent, "GameMenuView", new Vector2(0, 490), new Vector2(1920, 100));
        var menuButton = IconBuilder.Plain(kit, bar.Object, "MenuButton", new Vector2(-850, 0), "icon_menu");
        var timer = kit.View<TimerView>(bar.Object, "TimerView", new Vector2(0, 0), new Vector2(640, 40));
        kit.AddImage(timer.Object, "timer_track");
        var fill = kit.Image(timer.Object, "Bar", Vector2.Zero, new Vector2(620, 26), "timer_bar");
        SceneKit.Set(timer, "_img", fill.Rect!);
        // This repeats the width given to the fill image above. RevealState feeds the timer a
        // share from 1 down to 0, so the two widths must agree for a full bar to fill its track.
        SceneKit.Set(timer, "_totalWidth", 620f);
        // The bar counts down the memory test's look at the open cards; only that phase shows it.
        timer.Object.SetActive(false);
        SceneKit.Set(bar, "_timerView", timer);
        SceneKit.Set(bar, "animatedButton", menuButton);
        SceneKit.Set(bar, "_infoButton", IconBuilder.Info(kit, bar.Object, new Vector2(630, 0)));
        SceneKit.Set(bar, "_soundsOnButton", IconBuilder.Sounds(kit, bar.Object, new Vector2(740, 0)));
        SceneKit.Set(bar, "_musicOnButton", IconBuilder.Music(kit, bar.Object, new Vector2(850, 0)));
        return bar;
    }

    private static PlayerStatsView BuildStats(SceneKit kit, SceneObject parent, out TextView bestLabel)
    {
        var stats = kit.View<PlayerStatsView>(parent, "PlayerStatsView", new Vector2(-815, -10), new Vector2(270, 900));
        var avatars = SetupBuilder.AvatarSprites(kit);
        // The array length and the loop bound are both four, one panel per slot; a change in the
        // number of slots has to reach both, and the spacing below.
        var views = new PlayerStatView[4];
        for (var i = 0; i < 4; i++)
        {
            // The centres come out at 330, 145, -40 and -225. A pitch of 185 with panels 170 high
            // leaves 15 between neighbours, and the last panel ends at -310, above the best-result
            // panel whose top is at -360.
            var view = kit.View<PlayerStatView>(stats.Object, $"PlayerStat{i}", new Vector2(0, 330 - 185 * i), new Vector2(260, 170));
            kit.AddImage(view.Object, "stat_panel", color: new Rgba(1f, 1f, 1f, 0.93f));
            var icon = kit.Image(view.Object, "Avatar", new Vector2(-70, 5), new Vector2(100, 100), "avatar_none");
            icon.PreserveAspect = true;
            SceneKit.Set(view, "_playerIcon", icon);
            SceneKit.Set(view, "_noPlayerIcon", kit.Sprite("avatar_none"));
            SceneKit.Set(view, "_playersIcons", avatars);
            SceneKit.Set(view, "_scoreView", kit.Text(view.Object, "Points", new Vector2(60, 25), new Vector2(130, 60), 50f));
            SceneKit.Set(view, "_stepsTextView", kit.Text(view.Object, "Steps", new Vector2(50, -40), new Vector2(150, 50), 26f));
            SceneKit.Set(view, "_activeMarkerView", kit.Marker(view.Object, "TurnMarker", new Vector2(-118, 62), new Vector2(46, 46), "turn_marker"));
            var badge = kit.Marker(view.Object, "BotBadge", new Vector2(112, 60), new Vector2(46, 46), "bot_badge");
            SceneKit.Set(view, "_botIconView", badge);
            // The badge's own image is wired beside the view, next to the three bot colours. The
            // marker has to carry a UiImage on its object, since the null check is suppressed
            // here.
            SceneKit.Set(view, "_botIconImage", badge.Object.Get<UiImage>()!);
            SceneKit.Set(view, "_normalBotColor", NormalBotColor);
            SceneKit.Set(view, "_hardBotColor", HardBotColor);
            SceneKit.Set(view, "_insaneBotColor", InsaneBotColor);
            views[i] = view;
        }
        SceneKit.Set(stats, "_playerStatView", views);
        var best = kit.View<BestStatView>(stats.Object, "BestStatView", new Vector2(0, -405), new Vector2(260, 90));
        kit.AddImage(best.Object, "best_panel");
        // Handed out through the out parameter so that BuildInfoPanel can wire the same label into
        // the info panel; both views then write to one text.
        bestLabel = kit.Text(best.Object, "Label", new Vector2(0, 20), new Vector2(240, 36), 26f);
        SceneKit.Set(best, "_bestTextView", bestLabel);
        SceneKit.Set(best, "_bestPointsView", kit.Text(best.Object, "Value", new Vector2(0, -18), new Vector2(240, 40), 32f));
        SceneKit.Set(stats, "_bestStatView", best);
        return stats;
    }

    private static InfoPanelView BuildInfoPanel(SceneKit kit, SceneObject parent, TextView bestLabel)
    {
        var info = kit.View<InfoPanelView>(parent, "InfoPanelView", new Vector2(830, -20), new Vector2(220, 860));
        var hintsObject = kit.Rect(info.Object, "HintsPanelView", Vector2.Zero, new Vector2(200, 820));
        var hints = hintsObject.Add<HintsPanelView>();
        var buttons = new HintButtonView[5];
        for (var k = 0; k < buttons.Length; k++)
        {
            // Five buttons at 320, 160, 0, -160 and -320, each 140 high, leave gaps of 20 and
            // reach 390 up and down, inside the panel's 410. A sixth at this pitch would fall
            // outside.
            var button = kit.Button<HintButtonView>(hintsObject, $"Hint{k}", new Vector2(0, 320 - 160 * k), new Vector2(140, 140), "hint_button");
            SceneKit.Set(button, "_back", button.Object.Get<UiImage>()!);
            SceneKit.Set(button, "_playIconView", kit.Marker(button.Object, "Icon", Vector2.Zero, new Vector2(80, 80), "hint_icon"));
            // Icon, points and closed mark are all centred on the button, so they overlap whenever
            // more than one of them is shown.
            SceneKit.Set(button, "_pointsView", kit.Text(button.Object, "Points", Vector2.Zero, new Vector2(130, 60), 44f, SceneKit.Light));
            SceneKit.Set(button, "_closeView", kit.Marker(button.Object, "Closed", Vector2.Zero, new Vector2(140, 140), "hint_closed"));
            SceneKit.Set(button, "_defaultColor", Rgba.White);
            SceneKit.Set(button, "_hintColor", SceneKit.Gold);
            buttons[k] = button;
        }
        SceneKit.Set(hints, "_hintButtonViews", buttons);
        SceneKit.Set(info, "_hintsPanelView", hints);
        SceneKit.Set(info, "_bestTextView", bestLabel);
        return info;
    }

    private static PointsView BuildPoints(SceneKit kit, SceneObject parent, OrthoCamera camera, FieldView field)
    {
        // The labels need a layer of their own: the canvas they hang under draws behind the cards,
        // while this one draws in front of them.
        var layer = kit.Layer(parent, "PointsLayer", GameSceneBuilder.LabelsSortOrder);
        var points = kit.View<PointsView>(layer, "PointsView", Vector2.Zero, new Vector2(1920, 1080));
        var label = kit.Rect(points.Object, "PointTemplate", Vector2.Zero, new Vector2(110, 60));
        kit.AddImage(label, null, color: Rgba.Clear);
        var view = label.Add<PointView>();
        SceneKit.Set(view, "_textView", kit.Text(label, "Text", Vector2.Zero, new Vector2(110, 60), 50f));
        SceneKit.Set(view, "_positiveColor", new Rgba(0.2f, 0.85f, 0.3f));
        SceneKit.Set(view, "_negativeColor", new Rgba(0.95f, 0.25f, 0.25f));
        // Only a pattern for the score labels, kept hidden so that it does not appear as an empty
        // label in the middle of the screen.
        label.SetActive(false);
        SceneKit.Set(points, "_pointViewInst", view);
        // The labels live on the canvas and the cards in the world, so the view is given both the
        // camera and the field to relate the two.
        SceneKit.Set(points, "_camera", camera);
        SceneKit.Set(points, "_fieldView", field);
        points.Object.SetActive(false);
        return points;
    }

    private static MessageView BuildMessage(SceneKit kit, SceneObject parent)
    {
        // The modal order of 100 puts the box over the score labels and the result screen, and
        // still under the loading fade.
        var layer = kit.Layer(parent, "MessageView", GameSceneBuilder.ModalSortOrder);
        var view = layer.Add<MessageView>();
        kit.Backdrop(layer, "Backdrop");
        var panel = kit.Panel(layer, new Vector2(900, 480));
        SceneKit.Set(view, "_captionTextView", kit.Text(panel, "Caption", new Vector2(0, 175), new Vector2(700, 70), 48f));
        SceneKit.Set(view, "_messageTextView", kit.Text(panel, "Message", new Vector2(0, 50), new Vector2(780, 150), 40f));
        // The two buttons are 280 wide and centred 190 either side of the middle, which leaves 100
        // between them.
        SceneKit.Set(view, "_yesButton", kit.Button(panel, "YesButton", new Vector2(-190, -140), new Vector2(280, 110), "button_green", 40f));
        SceneKit.Set(view, "_noButton", kit.Button(panel, "NoButton", new Vector2(190, -140), new Vector2(280, 110), "button_red", 40f));
        // With the panel reaching 450 by 240 from its centre, the button's outer corner at 440 by
        // 235 stays just inside it.
        SceneKit.Set(view, "_closeButton", kit.PlainButton(panel, "CloseButton", new Vector2(400, 195), new Vector2(80, 80), "close_button"));
        layer.SetActive(false);
        return view;
    }

    /// <summary>The card every field copies its cards from; the test scenes build theirs here too.</summary>
    internal static FieldElementView CardTemplate(Scene scene, SoundClip flipClip)
    {
        var card = scene.CreateObject("CardTemplate");
        // The layer name is taken from CardPicker, so the cards and the code that picks them keep
        // using one layer when the name changes.
        card.Layer = Layers.Index(CardPicker.FieldElementLayerName);
        var back = card.Add<SpriteVisual>();
        var face = scene.CreateObject("Face", card).Add<SpriteVisual>();
        // Past a half turn the quad shows its mirror image; the face is drawn mirrored back.
        face.FlipX = true;
        var hit = card.Add<BoxHitArea>();
        // One world unit square. At the base half height of 3.6 the camera shows 7.2 units from
        // top to bottom.
        hit.Size = new Vector2(1f, 1f);
        var sound = card.Add<SoundSource>();
        sound.Clip = flipClip;
        var view = card.Add<FieldElementView>();
        SceneKit.Set(view, "_backRenderer", back);
        SceneKit.Set(view, "_faceRenderer", face);
        SceneKit.Set(view, "_collider", hit);
        SceneKit.Set(view, "_sound", sound);
        // Hidden so that the template itself does not lie in the world as an extra card.
        card.SetActive(false);
        return view;
    }
}
