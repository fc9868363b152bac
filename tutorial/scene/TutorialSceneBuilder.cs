using System.Numerics;
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame.Tutorial;

/// <summary>
/// Builds the tutorial overlay into the game scene. The app calls it while it builds the game scene and
/// hands the overlay to the main view, so the game never needs the tutorial's types.
/// </summary>
public static class TutorialSceneBuilder
{
    /// <summary>Cards at sorting order 0 and 1 draw behind the overlay, cards at 2 and above in front of it.</summary>
    public const int OverlaySortOrder = 1;

    /// <summary>
    /// The speech cloud draws and takes presses above the raised cards, the lifted controls, the result
    /// screen and its rising points: what it says and its Next button are never covered. Only the modal
    /// windows come above it.
    /// </summary>
    public const int CloudSortOrder = GameSceneBuilder.ResultSortOrder + 5;

    /// <summary>The cloud's words at their own size and, for the longest of them, never smaller than this.</summary>
    public const float CloudTextSize = 40f;
    public const float CloudTextFloor = 24f;

    /// <summary>Hint labels shrink to this share of their size at most before they overflow.</summary>
    public const float LabelFloorShare = 0.6f;

    // Labels that name a choice the step does not offer are drawn faded, like the controls they name.
    private static readonly Rgba UnavailableLabel = new(1f, 1f, 1f, 0.45f);

    // The veil picture carries its own translucency; without it a plain translucent black stands in.
    private static readonly Rgba VeilTint = new(0f, 0f, 0f, 1f);
    private static readonly Rgba PlainVeil = new(0f, 0f, 0f, 0.45f);
    private static readonly Rgba CloudInk = new(0.13f, 0.16f, 0.24f, 1f);
    private static readonly Rgba LabelColor = Rgba.White;
    private static readonly Vector2 LabelSize = new(460f, 90f);
    private static readonly Vector2 PointerSize = new(70f, 70f);
    // The menu's hands point from the empty band above the controls and can be larger.
    private static readonly Vector2 MenuPointerSize = new(100f, 100f);

    /// <summary>The cloud's text box before the steps scale it; at the steps' scales it stays inside the cloud picture.</summary>
    public static readonly Vector2 CloudTextBox = new(420f, 170f);

    // Card centres of the 4 by 4 tutorial field in world units, as the card field lays it out.
    private const float CardStep = 1.2f;
    private const float FirstColumnX = -1.8f;
    private const float TopRowY = 2.05f;

    public static InstructionView Build(SceneBuilder b, TutorialLayout layout, int sortOrder = OverlaySortOrder)
    {
        var art = new Art(b.Scene);
        var layer = b.Layer("TutorialOverlay", sortOrder);
        var root = b.Stretch(layer.Object, "InstructionView").Object;
        var view = root.Add<InstructionView>();
        root.Add<TutorialFieldCamera>().Layout = layout;

        var veil = art.Load("ui/veil");
        var wrap = b.Image(b.Stretch(root, "Wrap").Object, "VeilImage", Vector2.Zero, Vector2.Zero, veil, veil != null ? VeilTint : PlainVeil);
        wrap.Rect!.SetAnchors(Vector2.Zero, Vector2.One);
        b.Set(view, "_wrap", wrap);

        // The anchors lie under everything else of the overlay's hints, above the veil.
        b.Set(view, "_canvas", Anchor(b, root, "Canvas", layout.ModeButtonsCentre, new Vector2(1920f, 1080f)));
        b.Set(view, "_iconRoot", Anchor(b, root, "IconRoot", Vector2.Zero, new Vector2(1920f, 1080f)));
        b.Set(view, "_canvasOne", Anchor(b, root, "CanvasOne", layout.TimerCentre, new Vector2(600f, 40f)));

        BuildLabels(b, root, view, layout);
        StandIn(b, layer.Object.Add<LabelStandIns>(), view, art);
        BuildMenuPointers(b, view, art);
        BuildPointers(b, root, view, layout, art);
        b.Set(view, "_nextView", BuildNextView(b, root, art));

        root.SetActive(false);
        return view;
    }

    private static RectGeomView Anchor(SceneBuilder b, SceneObject parent, string name, Vector2 centre, Vector2 size) =>
        b.Ui(parent, name, centre, size).Object.Add<RectGeomView>();

    private static TextView Label(SceneBuilder b, SceneObject parent, string name, Vector2 centre, float glyph = 40f)
    {
        var text = b.Text(parent, name, centre, LabelSize, string.Empty, glyph, TextAlign.Center, LabelColor);
        text.Wrap = true;
        text.MinSize = glyph * LabelFloorShare;
        text.Object.SetActive(false);
        return text.Object.Add<TextView>();
    }

    private static T Group<T>(SceneBuilder b, SceneObject parent, string name) where T : View, new()
    {
        var group = b.Ui(parent, name, Vector2.Zero, new Vector2(1920f, 1080f)).Object;
        group.SetActive(false);
        return group.Add<T>();
    }

    // The hints sit beside the controls of the game scene's menu and setup screen that the flow lifts.
    private static void BuildLabels(SceneBuilder b, SceneObject root, InstructionView view, TutorialLayout layout)
    {
        b.Set(view, "_selectGroupTextView", Label(b, root, "SelectGroup", new Vector2(0f, -420f)));
        b.Set(view, "_firstPushPlayButtonView", Label(b, root, "FirstPushPlay", layout.ModeButtonsCentre + new Vector2(0f, -150f), 32f));
        b.Set(view, "_firstRevealPushPlayButtonView", Label(b, root, "FirstRevealPushPlay", layout.ModeButtonsCentre + new Vector2(-450f, -150f), 32f));
        b.Set(view, "_firstChallengePushPlayButtonView", Label(b, root, "FirstChallengePushPlay", layout.ModeButtonsCentre + new Vector2(450f, -150f), 32f));
        b.Set(view, "_chooseAvatarTextView", Label(b, root, "ChooseAvatar", new Vector2(-511f, 460f)));
        b.Set(view, "_onlyOnePlayerTextView", Label(b, root, "OnlyOnePlayer", new Vector2(170f, 460f)));
        // In the top band left of the first description's cloud (its body begins at -360), above the mode
        // buttons and clear of the icons.
        var pushNext = Label(b, root, "PushNext", new Vector2(-640f, 330f), 34f);
        pushNext.Object.Rect!.SizeDelta = new Vector2(520f, 110f);
        b.Set(view, "_pushNext", pushNext);

        var playWith = Group<PlayWithView>(b, root, "PlayWith");
        // Alone and with a friend stay under the veil in this step, so their names are faded; the bot's name
        // stands bright beside the one bot button lifted, in the room its hidden harder siblings leave.
        b.Set(playWith, "_playAloneTextView", Faded(ShownLabel(b, playWith.Object, "PlayAlone", new Vector2(-511f, 460f))));
        b.Set(playWith, "_playWithFriendTextView", Faded(ShownLabel(b, playWith.Object, "PlayWithFriend", new Vector2(-170f, 460f))));
        b.Set(playWith, "_letsPlayWithBot", ShownLabel(b, playWith.Object, "PlayWithBot", new Vector2(-110f, -2f), 30f, new Vector2(210f, 96f)));
        b.Set(view, "_playWithView", playWith);

        var bots = Group<View>(b, root, "ChooseBotDifficult");
        b.Set(view, "_chooseBotDifficultTextView", ShownLabel(b, bots.Object, "ChooseBotDifficultText", new Vector2(-170f, 460f)));
        b.Set(view, "_normalTextView", ShownLabel(b, bots.Object, "Normal", new Vector2(-270f, -110f), 24f));
        b.Set(view, "_hardTextView", ShownLabel(b, bots.Object, "Hard", new Vector2(-170f, -110f), 24f));
        b.Set(view, "_veryHardTextView", ShownLabel(b, bots.Object, "VeryHard", new Vector2(-70f, -110f), 24f));
        b.Set(view, "_chooseBotDifficultView", bots);

        var sizes = Group<View>(b, root, "ChooseGameFieldSize");
        b.Set(view, "_chooseGameFieldSizeTextView", ShownLabel(b, sizes.Object, "ChooseGameFieldSizeText", new Vector2(-260f, -150f)));
        b.Set(view, "_smallSizeTextView", ShownLabel(b, sizes.Object, "Small", new Vector2(-260f, -410f)));
        b.Set(view, "_mediumSizeTextView", ShownLabel(b, sizes.Object, "Medium", new Vector2(0f, -410f)));
        b.Set(view, "_bigSizeTextView", ShownLabel(b, sizes.Object, "Big", new Vector2(260f, -410f)));
        b.Set(view, "_chooseGameFieldSizeView", sizes);

        var play = Group<View>(b, root, "PlaySecondPushPlay");
        // Under the play button, inside the screen's right edge.
        b.Set(view, "_secondPushPlayButtonView", ShownLabel(b, play.Object, "SecondPushPlay", new Vector2(700f, -480f), 34f, new Vector2(420f, 110f)));
        b.Set(view, "_playSecondPushPlayView", play);
    }

    // Labels inside a group show and hide with the group.
    private static TextView ShownLabel(SceneBuilder b, SceneObject parent, string name, Vector2 centre, float glyph = 34f, Vector2? size = null)
    {
        var label = Label(b, parent, name, centre, glyph);
        if (size is { } box && label.Object.Rect is { } rect)
            rect.SizeDelta = box;
        label.Object.SetActive(true);
        return label;
    }

    private static TextView Faded(TextView label)
    {
        if (label.Object.Get<UiText>() is { } text)
            text.Color = UnavailableLabel;
        return label;
    }

    // Each hint that names a caption of the menu or the setup screen, and where that caption lives.
    private static readonly (Func<InstructionView, TextView> Hint, string Path)[] StandIns =
    {
        (v => v.SelectGroupTextView, "MenuView/Heading"),
        (v => v.FirstPushPlayButtonView, "MenuView/StartButton/Caption"),
        (v => v.FirstChallengePushPlayButtonView, "MenuView/ChallengeStartButton/Caption"),
        (v => v.FirstRevealPushPlayButtonView, "MenuView/RevealStartButton/Caption"),
        (v => v.ChooseGameFieldSizeTextView, "SetupGameView/SizeHeading"),
        (v => v.SmallSizeSizeTextView, "SetupGameView/SizeSelectorsView/Small/Caption"),
        (v => v.MediumSizeSizeTextView, "SetupGameView/SizeSelectorsView/Medium/Caption"),
        (v => v.BigSizeSizeTextView, "SetupGameView/SizeSelectorsView/Big/Caption"),
        (v => v.NormalTextView, "SetupGameView/PlayersSelectorView/Slot1/BotPanel/Normal/Caption"),
        (v => v.HardTextView, "SetupGameView/PlayersSelectorView/Slot1/BotPanel/Hard/Caption"),
        (v => v.VeryHardTextView, "SetupGameView/PlayersSelectorView/Slot1/BotPanel/Insane/Caption"),
    };

    private static void StandIn(SceneBuilder b, LabelStandIns standIns, InstructionView view, Art art)
    {
        var scene = b.Scene;
        var haloSprite = art.Load("ui/halo");
        foreach (var (hint, path) in StandIns)
        {
            if (FindPath(scene, path)?.Get<UiText>() is { } caption)
            {
                var label = hint(view).Object;
                // Just before its hint among the hint's siblings: drawn over the veil and under the words.
                var halo = b.Image(label.Parent!, label.Name + "Halo", Vector2.Zero, LabelSize, haloSprite, haloSprite != null ? Rgba.White : PlainVeil);
                halo.CatchesHits = false;
                halo.Object.SetSiblingIndex(label.SiblingIndex);
                standIns.Add(hint(view), caption, halo);
            }
            else if (scene.Find("MenuView") != null)
                scene.Services.Log.Warn($"Tutorial overlay: no caption at '{path}'; its hint keeps its own place.");
        }
    }

    /// <summary>
    /// Hands that show where to press in the menu's steps: at the first group tile while the heading asks
    /// for a picture set, and at each mode button while they wait to be pressed. Each is a child of the hint
    /// it goes with, placed from where that hint stands in (the heading, the button's caption), so it shows
    /// and hides with it.
    /// </summary>
    private static void BuildMenuPointers(SceneBuilder b, InstructionView view, Art art)
    {
        var down = art.Load("ui/pointer_down");
        var aboveTile = new Vector2(0f, MenuBuilder.TileSize / 2f + MenuPointerSize.Y * 0.45f);
        MenuPointer(b, view.SelectGroupTextView, "TilePointer", MenuBuilder.FirstTileCentre + aboveTile - MenuBuilder.HeadingCentre, down);
        var aboveButton = new Vector2(0f, MenuBuilder.ModeButtonSize.Y / 2f + MenuPointerSize.Y * 0.5f) - MenuBuilder.ModeCaptionOffset;
        foreach (var hint in new[] { view.FirstPushPlayButtonView, view.FirstChallengePushPlayButtonView, view.FirstRevealPushPlayButtonView })
            MenuPointer(b, hint, "ButtonPointer", aboveButton, down);
    }

    private static void MenuPointer(SceneBuilder b, TextView hint, string name, Vector2 offset, Sprite? sprite)
    {
        var image = b.Image(hint.Object, name, offset, MenuPointerSize, sprite);
        image.CatchesHits = false;
    }

    private static SceneObject? FindPath(Scene scene, string path)
    {
        var names = path.Split('/');
        var o = scene.Find(names[0]);
        for (var i = 1; o != null && i < names.Length; i++)
            o = o.Find(names[i]);
        return o;
    }

    private static readonly (string Field, int Column, int Row)[] CardPointers =
    {
        ("_userStep0_0_View", 2, 0), ("_userStep0_1_View", 0, 2), ("_userStep1_0_View", 2, 3), ("_userStep1_1_View", 2, 2),
        ("_userStep2_0_View", 2, 1), ("_userStep2_1_View", 3, 3), ("_userStep3_0_View", 1, 2), ("_userStep3_1_View", 2, 2),
        ("_userStep4_0_View", 0, 3), ("_userStep4_1_View", 0, 0), ("_userStep5_0_View", 1, 3), ("_userStep5_1_View", 3, 0),
        ("_userStep6_0_View", 1, 1), ("_userStep6_1_View", 2, 3),
        ("_revealUserStep1_1_View", 1, 1), ("_revealUserStep2_0_View", 2, 1), ("_revealUserStep2_1_View", 3, 3),
        ("_revealUserStep3_0_View", 0, 0), ("_revealUserStep3_1_View", 0, 1), ("_revealUserStep5_0_View", 0, 0),
        ("_revealUserStep5_1_View", 3, 2),
    };

    /// <summary>Where a pointer at card (column, row) of the tutorial field sits: just above the card.</summary>
    public static Vector2 CardPointerCentre(TutorialLayout layout, int column, int row)
    {
        var world = new Vector2(FirstColumnX + CardStep * column, TopRowY - CardStep * row);
        return layout.FieldCentre + world * layout.UnitsPerWorld + new Vector2(0f, 0.62f * layout.UnitsPerWorld);
    }

    private static void BuildPointers(SceneBuilder b, SceneObject root, InstructionView view, TutorialLayout layout, Art art)
    {
        var down = art.Load("ui/pointer_down");
        var right = art.Load("ui/pointer_right");
        foreach (var (field, column, row) in CardPointers)
            b.Set(view, field, Pointer(b, root, field, CardPointerCentre(layout, column, row), down));
        b.Set(view, "_yourTurnView", Pointer(b, root, "YourTurn", layout.PointsCentre + new Vector2(0f, 80f), down));
        b.Set(view, "_aiTurnView", Pointer(b, root, "AiTurn", layout.PointsCentre + new Vector2(0f, -120f), down));
        // Beside the bar's left end: the cloud of that step covers the space below the bar.
        b.Set(view, "_timerPointerView", Pointer(b, root, "TimerPointer", layout.TimerCentre + new Vector2(-370f, 0f), right));
        b.Set(view, "_userPointsView", Pointer(b, root, "UserPoints", layout.PointsCentre + new Vector2(-110f, 0f), right));
        b.Set(view, "_hintPointerView", Pointer(b, root, "HintPointer", layout.HintCentre + new Vector2(-110f, 0f), right));
    }

    private static View Pointer(SceneBuilder b, SceneObject root, string name, Vector2 centre, Sprite? sprite)
    {
        var image = b.Image(root, name.Trim('_'), centre, PointerSize, sprite);
        // A pointer drawn over a card must not take the press meant for the card.
        image.CatchesHits = false;
        image.Object.SetActive(false);
        return image.Object.Add<View>();
    }

    private static NextView BuildNextView(SceneBuilder b, SceneObject root, Art art)
    {
        var o = b.Ui(root, "NextView", Vector2.Zero, new Vector2(900f, 700f)).Object;
        var cloudLayer = o.Add<UiLayer>();
        cloudLayer.OverrideSorting = true;
        cloudLayer.SortOrder = CloudSortOrder;
        var next = o.Add<NextView>();

        // Large enough that the steps' text places, scales and Next places fall inside the cloud's body.
        var cloudImage = b.Image(o, "Cloud", new Vector2(68f, 263f), CloudPicture.Size, art.Load("ui/cloud"));
        cloudImage.CatchesHits = false;
        cloudImage.Placement.LocalScale = new Vector3(-0.5f, 0.5f, 1f);
        // Loaded once: the first speaker is both the picture shown at first and the one type 0 switches back to.
        // Drawn over the cloud, so the tail ends behind the speaker's disc and leaves its head (and cap) in view.
        var speaker0 = art.Load("ui/speaker_0");
        var speakerImage = b.Image(o, "Speaker", new Vector2(262f, 58f), new Vector2(300f, 300f), speaker0);
        speakerImage.CatchesHits = false;
        // The text and the button are the cloud's siblings, so mirroring the cloud leaves them readable.
        var text = b.Text(o, "Text", new Vector2(60f, 310f), CloudTextBox, string.Empty, CloudTextSize, TextAlign.Center, CloudInk);
        text.Wrap = true;
        text.MinSize = CloudTextFloor;
        var button = b.Button(o, "NextButton", new Vector2(70f, 225f), new Vector2(200f, 70f), art.Load("ui/button_green"));
        b.Text(button.Object, "Label", Vector2.Zero, new Vector2(200f, 70f), ">", 40f);
        button.Object.Add<RectGeomView>();

        b.Set(next, "_nextButton", button);
        b.Set(next, "_textView", text.Object.Add<TextView>());
        b.Set(next, "_dialogCloudView", cloudImage.Object.Add<RectGeomView>());
        b.Set(next, "_speakerView", speakerImage.Object.Add<RectGeomView>());
        b.Set(next, "_speakerImage", speakerImage);
        b.Set(next, "_sprite_type_0", speaker0 ?? Art.Blank("speaker_0"));
        b.Set(next, "_sprite_type_1", art.Load("ui/speaker_1") ?? Art.Blank("speaker_1"));
        o.SetActive(false);
        return next;
    }

    /// <summary>The overlay's pictures from the built-in resources; a missing one is logged and drawn plain.</summary>
    private sealed class Art
    {
        private readonly Scene _scene;

        public Art(Scene scene)
        {
            _scene = scene;
        }

        public Sprite? Load(string path)
        {
            var builtIns = _scene.Services.BuiltIns;
            if (builtIns.Root == null) return null;
            try
            {
                return builtIns.LoadSprite(path);
            }
            catch (Exception e) when (e is IOException or AssetCatalogException or InvalidDataException or ArgumentException)
            {
                _scene.Services.Log.Warn($"Tutorial overlay: the picture '{path}' could not be loaded ({e.Message}); it is drawn plain.");
                return null;
            }
        }

        public static Sprite Blank(string name) => new(name, new TextureRef(name, 1, 1), new RectF(0, 0, 1, 1));
    }
}
