using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>
/// Builds the main menu: the three mode buttons in a row under the top band, the panel of group tiles with
/// its heading below them, the settings icons at the top right and the developer panel at the left edge.
/// The top band is where the tutorial's cloud describes each mode: its tail reaches down onto the button
/// it describes (memory test, classic, challenge from left to right, as the cloud's places and mirroring
/// give it), and the heading stays clear of it.
/// </summary>
public static class MenuBuilder
{
    public const int TilesPerPage = 6;
    public const float TileSize = 180f;
    public const float ColumnPitch = 250f;
    private const float FirstRowY = 90f;
    private const float SecondRowY = -120f;

    /// <summary>The row of mode buttons: its centre, and each button's place in it and size.</summary>
    public static readonly Vector2 ModeRowCentre = new(-9f, 125f);
    public static readonly Vector2 ModeButtonSize = new(420f, 200f);
    private const float ModePitch = 450f;

    /// <summary>Where a mode button's caption sits on the button, beside its icon.</summary>
    public static readonly Vector2 ModeCaptionOffset = new(72f, 0f);

    // The group panel and everything on it, moved as one below the mode row.
    private const float PanelDrop = -445f;

    /// <summary>The heading over the group tiles.</summary>
    public static readonly Vector2 HeadingCentre = new(0f, 372f + PanelDrop);

    /// <summary>The first group tile of a page, the one the tutorial begins with.</summary>
    public static readonly Vector2 FirstTileCentre = new(-(TilesPerPage - 1) / 2f * ColumnPitch, 150f + FirstRowY + PanelDrop);

    public static MenuView Build(SceneKit kit, SceneObject parent, SizeSelectorsView sizeSelectors, bool developer)
    {
        var menuObject = kit.Rect(parent, "MenuView", Vector2.Zero, new Vector2(1920, 1080));
        var menu = menuObject.Add<MenuView>();

        kit.Image(menuObject, "GroupPanel", new Vector2(0, 170 + PanelDrop), new Vector2(1480, 500), "panel", color: new Rgba(1f, 1f, 1f, 0.92f));
        kit.Caption(menuObject, "Heading", HeadingCentre, new Vector2(1300, 76), "SelectBand", 54f);
        var selector = BuildSelector(kit, menuObject);

        var modes = kit.View<GameModeSelectorView>(menuObject, "GameModeSelector", ModeRowCentre, new Vector2(3 * ModePitch, ModeButtonSize.Y)).Object;
        var reveal = ModeButton(kit, modes, "RevealStartButton", -ModePitch, "button_purple", "mode_reveal", "PushRevealFirstPlay");
        var start = ModeButton(kit, modes, "StartButton", 0f, "button_green", "mode_classic", "PushFirstPlay");
        var challenge = ModeButton(kit, modes, "ChallengeStartButton", ModePitch, "button_orange", "mode_challenge", "PushChallengeFirstPlay");

        var icons = kit.Rect(menuObject, "Icons", new Vector2(700, 470), new Vector2(480, 110));
        var info = IconBuilder.Info(kit, icons, new Vector2(-165, 0));
        var sounds = IconBuilder.Sounds(kit, icons, new Vector2(-55, 0));
        var music = IconBuilder.Music(kit, icons, new Vector2(55, 0));
        var contact = IconBuilder.Plain(kit, icons, "ContactButton", new Vector2(165, 0), "icon_settings");

        var test = TestPanelBuilder.Build(kit, menuObject);
        if (!developer)
            test.Object.SetActive(false);

        SceneKit.Set(menu, "_gameSelectorsView", sizeSelectors);
        SceneKit.Set(menu, "_gameTypeSelectorView", selector);
        SceneKit.Set(menu, "_startButton", start);
        SceneKit.Set(menu, "_contactButton", contact);
        SceneKit.Set(menu, "_infoButton", info);
        SceneKit.Set(menu, "_soundsOnButton", sounds);
        SceneKit.Set(menu, "_musicOnButton", music);
        SceneKit.Set(menu, "_challengeStartButton", challenge);
        SceneKit.Set(menu, "_revealStartButton", reveal);
        SceneKit.Set(menu, "_testView", test);
        return menu;
    }

    private static PressButton ModeButton(SceneKit kit, SceneObject parent, string name, float x, string back, string icon, string captionKey)
    {
        var button = kit.PressButton(parent, name, new Vector2(x, 0), ModeButtonSize, back);
        var glyph = kit.Image(button.Object, "Icon", new Vector2(-130, 0), new Vector2(136, 136), icon);
        glyph.PreserveAspect = true;
        kit.Caption(button.Object, "Caption", ModeCaptionOffset, new Vector2(240, 172), captionKey, 32f, SceneKit.Light);
        return button;
    }

    private static GameTypeSelectorView BuildSelector(SceneKit kit, SceneObject parent)
    {
        var selectorObject = kit.Rect(parent, "GameTypeSelectorView", new Vector2(0, 150 + PanelDrop), new Vector2(1400, 480));
        var selector = selectorObject.Add<GameTypeSelectorView>();
        var group = selectorObject.Add<GroupButtonView>();
        SceneKit.Set(group, "_activatedColor", new Rgba(1f, 0.95f, 0.75f));
        SceneKit.Set(group, "_requiredAtLeastOneActive", true);
        SceneKit.Set(group, "_activateOnClick", true);

        var tableObject = kit.Rect(selectorObject, "GroupTable", Vector2.Zero, new Vector2(1400, 480));
        var table = tableObject.Add<FixedTableView>();
        var container = kit.View<RectGeomView>(tableObject, "Cells", Vector2.Zero, new Vector2(1400, 480));
        // Six tiles in the first row; the second row holds the random and mixed tiles under the second and
        // fifth, with the seventh slot (a seventh group, or the next page's button) between them.
        var positions = new Vector2[TilesPerPage + 1];
        for (var i = 0; i < TilesPerPage; i++)
            positions[i] = new Vector2((i - (TilesPerPage - 1) / 2f) * ColumnPitch, FirstRowY);
        positions[TilesPerPage] = new Vector2(0f, SecondRowY);
        var prev = kit.Button(tableObject, "PrevButton", positions[0], new Vector2(80, 80), "button_blue");
        kit.Image(prev.Object, "Icon", Vector2.Zero, new Vector2(50, 50), "icon_prev").PreserveAspect = true;
        var next = kit.Button(tableObject, "NextButton", positions[TilesPerPage], new Vector2(80, 80), "button_blue");
        kit.Image(next.Object, "Icon", Vector2.Zero, new Vector2(50, 50), "icon_next").PreserveAspect = true;
        var template = Tile(kit, tableObject, "GroupTile", Vector2.Zero, id: 0, logo: null);
        template.Object.SetActive(false);
        SceneKit.Set(table, "_positions", positions);
        SceneKit.Set(table, "_prevIndex", 0);
        SceneKit.Set(table, "_nextIndex", TilesPerPage);
        SceneKit.Set(table, "_prevButton", prev);
        SceneKit.Set(table, "_nextButton", next);
        SceneKit.Set(table, "_containerView", container);
        SceneKit.Set(table, "_dataViewInst", template);

        // The selector sets the two tiles' own places, (-471, -175) and (318, -175), inside their row; the row is
        // placed so they land under the second and fifth columns, level with the seventh slot.
        var extras = kit.Rect(selectorObject, "ExtraTiles", new Vector2(-1.5f * ColumnPitch + 471f, SecondRowY + 175f), new Vector2(TileSize, TileSize));
        var random = Tile(kit, extras, "RandomButton", new Vector2(-471, -175), GameTypeSelectorView.RandomId, "tile_random");
        var mix = Tile(kit, extras, "MixButton", new Vector2(318, -175), GameTypeSelectorView.MixId, "tile_mix");
        SceneKit.Set(selector, "_groupButtonView", group);
        SceneKit.Set(selector, "_rndButtonView", random.ButtonView);
        SceneKit.Set(selector, "_mixButtonView", mix.ButtonView);
        SceneKit.Set(selector, "_fixedTableView", table);
        return selector;
    }

    /// <summary>A tile: frame, logo and shine, with the button and the cell view on one object.</summary>
    private static GroupDataView Tile(SceneKit kit, SceneObject parent, string name, Vector2 centre, int id, string? logo)
    {
        var o = kit.Rect(parent, name, centre, new Vector2(TileSize, TileSize));
        // The frame accepts the presses for the whole tile and is also the button's target
        // picture, so it covers the full tile size.
        var frame = kit.AddImage(o, "tile_frame", hits: true);
        o.Add<UiButton>().Target = frame;
        var button = o.Add<ButtonView>();
        // The logo is 154 wide, which leaves 13 of the frame visible on each side.
        var logoImage = kit.Image(o, "Logo", Vector2.Zero, new Vector2(TileSize - 26, TileSize - 26), logo);
        logoImage.PreserveAspect = true;
        var shine = logoImage.Object.Add<ShineEffect>();
        var cell = o.Add<GroupDataView>();
        SceneKit.Set(cell, "_id", id);
        SceneKit.Set(cell, "_image", logoImage);
        SceneKit.Set(cell, "_uiShiny", shine);
        // Exposes the button through the cell, which is how BuildSelector reaches the buttons of
        // the random and mixed tiles.
        SceneKit.Set(cell, "_buttonView", button);
        return cell;
    }
}
