/*
 * Creates the setup screen's object tree in code and returns its SetupGameView with its parts
 * wired in. Build makes the screen's root, has private helpers build the slot row, the size row
 * and the modal windows, then hands the resulting views to the root through SceneKit.Set. The
 * helpers work the same way: create objects under a parent, set the view's private fields by name,
 * return the view. Positions are centres relative to the parent, in units of the 1920 by 1080
 * canvas. The three modal windows are built along with the rest and start hidden, so showing one
 * means activating its layer.
 */
using Brem.SceneBremLib;
using CurveEditor;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>Builds the setup screen: the four player slots, the field sizes, back and play, and its modal windows.</summary>
public static class SetupBuilder
{
    /// <summary>
    /// Number of avatar pictures, named avatar_0 to avatar_6. It sizes both the slots' sprite array
    /// and the chooser's row, so raising it needs a matching picture and a wider chooser: an eighth
    /// button would be centred at x 640, beyond the panel's half width of 590.
    /// </summary>
    public const int Avatars = 7;
    /// <summary>
    /// Slot centres within the row, one entry per slot built in BuildSlots. The slots are 320 wide
    /// and stand about 340 apart, which leaves gaps of about 20.
    /// </summary>
    private static readonly float[] SlotX = { -511f, -170f, 170f, 511f };

    // The difficulty captions' glyph size and the least they shrink to, in reference units: the floor
    // is about 12 pixels on a 1024x768 window, where a reference unit is 0.53 pixels.
    private const float CaptionSize = 26f;
    private const float CaptionFloor = 23f;

    /// <summary>
    /// The fields are set by name as strings, so renaming a field in a view is not caught by the
    /// compiler; it shows when the scene is built and SceneKit.Set checks the name and type.
    /// </summary>
    public static SetupGameView Build(SceneKit kit, SceneObject parent, bool developer)
    {
        var setupObject = kit.Rect(parent, "SetupGameView", Vector2.Zero, new Vector2(1920, 1080));
        var setup = setupObject.Add<SetupGameView>();

        var back = IconBuilder.Plain(kit, setupObject, "BackButton", new Vector2(-850, 470), "icon_back");
        // The icons land at x 645, 755 and 865, the places of the menu's last three icons, so the
        // corner keeps its spacing between the two screens.
        var icons = kit.Rect(setupObject, "Icons", new Vector2(755, 470), new Vector2(370, 110));
        var info = IconBuilder.Info(kit, icons, new Vector2(-110, 0));
        var sounds = IconBuilder.Sounds(kit, icons, new Vector2(0, 0));
        var music = IconBuilder.Music(kit, icons, new Vector2(110, 0));

        var players = BuildSlots(kit, setupObject);
        kit.Caption(setupObject, "SizeHeading", new Vector2(0, -150), new Vector2(1000, 60), "ChooseGameFiledSize", 38f, SceneKit.Light);
        var sizes = BuildSizes(kit, setupObject);

        var play = kit.PressButton(setupObject, "PlayButton", new Vector2(730, -330), new Vector2(300, 190), "button_green");
        kit.Image(play.Object, "Icon", Vector2.Zero, new Vector2(120, 120), "icon_play").PreserveAspect = true;

        var test = kit.PlainButton(setupObject, "TestButton", new Vector2(-740, -330), new Vector2(260, 90), "button_grey");
        kit.Text(test.Object, "Caption", Vector2.Zero, new Vector2(200, 80), 30f, SceneKit.Light, "Test mode: off");
        // The button is built and wired in either case and just deactivated for ordinary players,
        // so the view's _testButton field is filled whatever the switch says.
        if (!developer)
            test.Object.SetActive(false);

        var chooser = BuildChooser(kit, setupObject);
        var rateUs = BuildRateUs(kit, setupObject);
        var thanks = BuildThanks(kit, setupObject);

        SceneKit.Set(setup, "_backButton", back);
        SceneKit.Set(setup, "_playButton", play);
        SceneKit.Set(setup, "_soundsOnButton", sounds);
        SceneKit.Set(setup, "_musicOnButton", music);
        SceneKit.Set(setup, "_infoButton", info);
        SceneKit.Set(setup, "_testButton", test);
        SceneKit.Set(setup, "_playerSelectView", chooser);
        SceneKit.Set(setup, "_playersSelectorView", players);
        SceneKit.Set(setup, "_sizeSelectorsView", sizes);
        SceneKit.Set(setup, "_rateUsView", rateUs);
        SceneKit.Set(setup, "_gratefulWindowView", thanks);
        return setup;
    }

    /// <summary>
    /// Builds four slot cards and gives them to the row view as an array in slot order, so a slot's
    /// _index equals its place in that array.
    /// </summary>
    private static PlayersSelectorView BuildSlots(SceneKit kit, SceneObject parent)
    {
        var row = kit.View<PlayersSelectorView>(parent, "PlayersSelectorView", new Vector2(0, 150), new Vector2(1400, 520));
        var slots = new PlayerSelectorView[4];
        // One array is shared by the four slots, so changing an element through one slot would
        // change it for the others.
        var avatars = AvatarSprites(kit);
        for (var i = 0; i < 4; i++)
        {
            var slot = kit.View<PlayerSelectorView>(row.Object, $"Slot{i}", new Vector2(SlotX[i], 0), new Vector2(320, 500));
            kit.AddImage(slot.Object, "stat_panel", color: new Rgba(1f, 1f, 1f, 0.93f));
            var avatar = kit.PressButton(slot.Object, "AvatarButton", new Vector2(0, 140), new Vector2(180, 180), "tile_frame");
            var icon = kit.Image(avatar.Object, "Avatar", Vector2.Zero, new Vector2(156, 156), "avatar_none");
            icon.PreserveAspect = true;
            SceneKit.Set(slot, "_index", i);
            SceneKit.Set(slot, "_noActiveIcon", kit.Sprite("avatar_none"));
            SceneKit.Set(slot, "_icons", avatars);
            SceneKit.Set(slot, "_iconImage", icon);
            SceneKit.Set(slot, "_animateButton", avatar);
            // Slot 0 has its human button in the middle, as nothing stands beside it. In the other
            // slots it moves to -70 to pair with the cancel button at 70, leaving 64 units between
            // the two.
            SceneKit.Set(slot, "_humanButton", kit.Button(slot.Object, "HumanButton", new Vector2(i == 0 ? 0 : -70, 2), new Vector2(76, 76), "slot_human"));
            // The first slot is never emptied, so it has no empty-slot button.
            if (i > 0)
                SceneKit.Set(slot, "_cancelButton", kit.Button(slot.Object, "CancelButton", new Vector2(70, 2), new Vector2(76, 76), "slot_cancel"));
            SceneKit.Set(slot, "_aiPanelView", BuildBotPanel(kit, slot.Object));
            slots[i] = slot;
        }
        SceneKit.Set(row, "_playerSelectorView", slots);
        return row;
    }

    /// <summary>
    /// The panel covers y -226 to -46 of the card, whose lower edge is at -250. The buttons are 54
    /// high at a pitch of 60, so 6 units separate them.
    /// </summary>
    private static BotAiPanelView BuildBotPanel(SceneKit kit, SceneObject slot)
    {
        // The lower part of the slot card: the three difficulty buttons one under the other, each with
        // its caption beside it, so every language names its level on one line at a readable size.
        var panel = kit.View<BotAiPanelView>(slot, "BotPanel", new Vector2(0, -136), new Vector2(300, 180));
        // Makes one difficulty row. The caption is a child of the button, so its x of 138 counts
        // from the button's centre at -112: it spans -77 to 129 in the panel, 8 units right of the
        // picture and inside the half width of 150.
        ButtonView Difficulty(string name, float y, string back, string key)
        {
            var button = kit.Button(panel.Object, name, new Vector2(-112, y), new Vector2(54, 54), back);
            button.Object.Get<UiImage>()!.PreserveAspect = true;
            var caption = kit.Caption(button.Object, "Caption", new Vector2(138, 0), new Vector2(206, 54), key, CaptionSize);
            var text = caption.Object.Get<UiText>()!;
            text.Align = TextAlign.Left;
            // The name is part of the button: a press on it chooses the level too.
            text.CatchesHits = true;
            // A longer name shrinks a little rather than break, never below what a small window still
            // shows readably.
            text.MinSize = CaptionFloor;
            return button;
        }
        SceneKit.Set(panel, "_buttonViewNormal", Difficulty("Normal", 60, "bot_normal", "Normal"));
        SceneKit.Set(panel, "_buttonViewHard", Difficulty("Hard", 0, "bot_hard", "Hard"));
        // The object is named Insane but its text key is VeryHard. A key the texts lack makes
        // Caption throw, which stops the whole build.
        SceneKit.Set(panel, "_buttonViewInsane", Difficulty("Insane", -60, "bot_insane", "VeryHard"));
        return panel;
    }

    private static SizeSelectorsView BuildSizes(SceneKit kit, SceneObject parent)
    {
        var sizes = kit.View<SizeSelectorsView>(parent, "SizeSelectorsView", new Vector2(0, -300), new Vector2(900, 240));
        // Makes one size choice. The art word selects the picture pair, so "small" loads
        // size_small_off and size_small_on, while key names the caption text and id is the number
        // stored in the view.
        SizeSelectorView Size(string name, float x, int id, string art, string key)
        {
            var view = kit.View<SizeSelectorView>(sizes.Object, name, new Vector2(x, 20), new Vector2(170, 170));
            var button = kit.Button(view.Object, "Button", Vector2.Zero, new Vector2(170, 170), $"size_{art}_off");
            var image = button.Object.Get<UiImage>()!;
            image.PreserveAspect = true;
            var pulse = button.Object.Add<LoopAnimator>();
            // The animator starts disabled and is handed to the view in _animators, so the button
            // stands still until something enables it.
            pulse.Enabled = false;
            kit.Caption(view.Object, "Caption", new Vector2(0, -110), new Vector2(240, 50), key, 32f, SceneKit.Light);
            SceneKit.Set(view, "_buttonView", button);
            SceneKit.Set(view, "_animators", new[] { pulse });
            SceneKit.Set(view, "_deactiveColor", new Rgba(1f, 1f, 1f, 0.85f));
            SceneKit.Set(view, "_activeColor", Rgba.White);
            SceneKit.Set(view, "_image", image);
            SceneKit.Set(view, "_activeSprite", kit.Sprite($"size_{art}_on"));
            SceneKit.Set(view, "_deactiveSprite", kit.Sprite($"size_{art}_off"));
            SceneKit.Set(view, "_id", id);
            return view;
        }
        SceneKit.Set(sizes, "_smallSizeSelectorView", Size("Small", -260, 0, "small", "Small"));
        SceneKit.Set(sizes, "_mediumSizeSelectorView", Size("Medium", 0, 1, "medium", "Medium"));
        SceneKit.Set(sizes, "_bigSizeSelectorView", Size("Big", 260, 2, "big", "Big"));
        return sizes;
    }

    /// <summary>
    /// Builds the avatar chooser. The panel catches the presses that fall on it, so the close area
    /// behind responds beside the window and not between the avatars.
    /// </summary>
    private static PlayerSelectView BuildChooser(SceneKit kit, SceneObject parent)
    {
        var layer = kit.Layer(parent, "PlayerSelectView", GameSceneBuilder.ModalSortOrder);
        var chooser = layer.Add<PlayerSelectView>();
        var area = kit.CloseArea(layer);
        var panel = kit.Panel(layer, new Vector2(1180, 520));
        var title = kit.Text(panel, "Title", new Vector2(0, 200), new Vector2(900, 70), 46f);
        var close = kit.PlainButton(panel, "CloseButton", new Vector2(540, 210), new Vector2(80, 80), "close_button");
        var group = panel.Add<GroupButtonView>();
        SceneKit.Set(group, "_activatedColor", SceneKit.Gold);
        // False here, while the menu's group of tiles sets this field to true.
        SceneKit.Set(group, "_requiredAtLeastOneActive", false);
        SceneKit.Set(group, "_activateOnClick", true);
        var buttons = new ButtonView[Avatars];
        for (var i = 0; i < Avatars; i++)
        {
            // Centres run from -480 for the first avatar to 480 for the seventh, symmetric about
            // the panel's middle, with 10 units between the 150 wide buttons.
            var button = kit.Button(panel, $"Avatar{i}", new Vector2(-480 + 160 * i, -20), new Vector2(150, 150), "tile_frame");
            var face = kit.Image(button.Object, "Face", Vector2.Zero, new Vector2(128, 128), $"avatar_{i}");
            face.PreserveAspect = true;
            button.Object.Add<ShineEffect>();
            var icon = button.Object.Add<PlayerIconView>();
            // The index matches the picture number and the order of AvatarSprites, so a chosen
            // index picks the same face from a slot's _icons.
            SceneKit.Set(icon, "_index", i);
            buttons[i] = button;
        }
        SceneKit.Set(chooser, "_closeButton", close);
        SceneKit.Set(chooser, "_closePanelButtonView", area);
        SceneKit.Set(chooser, "_groupButtonView", group);
        SceneKit.Set(chooser, "_buttonViews", buttons);
        SceneKit.Set(chooser, "_playerTextView", title);
        // Hides the whole layer, cover included. Left active, the cover would take the presses
        // meant for the setup screen.
        layer.SetActive(false);
        return chooser;
    }

    /// <summary>
    /// This window has a plain backdrop instead of a close area, so a press beside it is swallowed
    /// without closing it; the yes, no and close buttons are its controls.
    /// </summary>
    private static RateUsView BuildRateUs(SceneKit kit, SceneObject parent)
    {
        var layer = kit.Layer(parent, "RateUsView", GameSceneBuilder.ModalSortOrder);
        var view = layer.Add<RateUsView>();
        kit.Backdrop(layer, "Backdrop");
        var panel = kit.Panel(layer, new Vector2(900, 460));
        var message = kit.Text(panel, "Message", new Vector2(0, 70), new Vector2(780, 180), 44f);
        // The caption size of 40 makes the kit add an empty text and store it in the button's
        // _caption, so the wording has to be supplied later.
        var yes = kit.Button(panel, "YesButton", new Vector2(-190, -130), new Vector2(280, 110), "button_green", 40f);
        var no = kit.Button(panel, "NoButton", new Vector2(190, -130), new Vector2(280, 110), "button_red", 40f);
        var close = kit.Button(panel, "CloseButton", new Vector2(400, 185), new Vector2(80, 80), "close_button");
        SceneKit.Set(view, "_yesButtonView", yes);
        SceneKit.Set(view, "_noButtonView", no);
        SceneKit.Set(view, "_closeButtonView", close);
        SceneKit.Set(view, "_messageTextView", message);
        layer.SetActive(false);
        return view;
    }

    private static GratefulWindowView BuildThanks(SceneKit kit, SceneObject parent)
    {
        var layer = kit.Layer(parent, "GratefulWindowView", GameSceneBuilder.ModalSortOrder);
        var view = layer.Add<GratefulWindowView>();
        var area = kit.CloseArea(layer);
        var panel = kit.Panel(layer, new Vector2(820, 420));
        var message = kit.Text(panel, "Message", new Vector2(0, 60), new Vector2(720, 160), 46f);
        // No caption size is passed, so the kit adds no caption of its own; the text made next
        // goes to the window view's _closeTextView instead.
        var close = kit.Button(panel, "CloseButton", new Vector2(0, -120), new Vector2(300, 110), "button_blue");
        var closeText = kit.Text(close.Object, "Caption", Vector2.Zero, new Vector2(290, 100), 40f, SceneKit.Light);
        // The button and the area around the panel go into one array, so the view can treat a
        // press on either alike.
        SceneKit.Set(view, "_closeButtons", new[] { close, area });
        SceneKit.Set(view, "_closeTextView", closeText);
        SceneKit.Set(view, "_messageTextView", message);
        layer.SetActive(false);
        return view;
    }

    /// <summary>
    /// Returns a new array per call, ordered so that element i is avatar_i. Slots and chooser rely
    /// on that order to agree on an index.
    /// </summary>
    public static Platform.Assets.Sprite[] AvatarSprites(SceneKit kit) =>
        Enumerable.Range(0, Avatars).Select(i => kit.Sprite($"avatar_{i}")).ToArray();
}
