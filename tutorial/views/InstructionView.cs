/*
 * Gives tutorial code typed access to the views of one overlay scene. Private fields marked
 * SceneField hold the references, and read-only properties hand them out, so a caller can show,
 * hide or move a view but not swap it for another. Steps drive the overlay from outside:
 * UserSecondPickStep, for one, picks a pointer through a function over this class, shows it on
 * Enter and hides it on Leave. No script progress is kept here, and the only logic is
 * AcceptClicks, which reads and writes the veil image directly.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame.Tutorial;

/// <summary>
/// The tutorial overlay over the menus and the game: a veil that keeps presses off everything below,
/// the anchors that real controls are lifted onto, the hint labels, the speech cloud and the pointers.
/// </summary>
public class InstructionView : View
{
    /// <summary>The full-screen veil.</summary>
    [SceneField] private UiImage _wrap = null!;
    /// <summary>
    /// The null! initialisers only quiet the compiler: a reference stays null until the scene fills
    /// it in, so the matching property must not be used before then. None of these fields is marked
    /// Optional, unlike the direction and speaker type in NextView.
    /// </summary>
    [SceneField] private RectGeomView _canvas = null!;
    [SceneField] private RectGeomView _iconRoot = null!;
    [SceneField] private RectGeomView _canvasOne = null!;
    [SceneField] private NextView _nextView = null!;
    [SceneField] private PlayWithView _playWithView = null!;
    [SceneField] private View _chooseBotDifficultView = null!;
    [SceneField] private View _chooseGameFieldSizeView = null!;
    [SceneField] private View _playSecondPushPlayView = null!;
    [SceneField] private TextView _selectGroupTextView = null!;
    [SceneField] private TextView _firstPushPlayButtonView = null!;
    [SceneField] private TextView _firstRevealPushPlayButtonView = null!;
    [SceneField] private TextView _firstChallengePushPlayButtonView = null!;
    [SceneField] private TextView _chooseAvatarTextView = null!;
    [SceneField] private TextView _normalTextView = null!;
    [SceneField] private TextView _hardTextView = null!;
    [SceneField] private TextView _veryHardTextView = null!;
    [SceneField] private TextView _chooseBotDifficultTextView = null!;
    [SceneField] private TextView _secondPushPlayButtonView = null!;
    [SceneField] private TextView _chooseGameFieldSizeTextView = null!;
    [SceneField] private TextView _smallSizeTextView = null!;
    [SceneField] private TextView _mediumSizeTextView = null!;
    [SceneField] private TextView _bigSizeTextView = null!;
    [SceneField] private TextView _onlyOnePlayerTextView = null!;
    [SceneField] private TextView _pushNext = null!;
    [SceneField] private View _yourTurnView = null!;
    [SceneField] private View _aiTurnView = null!;
    /// <summary>
    /// Card pointers have to agree with where TutorialFieldCamera puts the field, which follows
    /// from FieldCentre and UnitsPerWorld in TutorialLayout. Changing either value shifts or
    /// rescales the cards on screen while these views stay put, so the pointers would then miss
    /// their cards.
    /// </summary>
    [SceneField] private View _userStep0_0_View = null!;
    [SceneField] private View _userStep0_1_View = null!;
    [SceneField] private View _userStep1_0_View = null!;
    [SceneField] private View _userStep1_1_View = null!;
    [SceneField] private View _userStep2_0_View = null!;
    [SceneField] private View _userStep2_1_View = null!;
    [SceneField] private View _userStep3_0_View = null!;
    [SceneField] private View _userStep3_1_View = null!;
    [SceneField] private View _userStep4_0_View = null!;
    [SceneField] private View _userStep4_1_View = null!;
    [SceneField] private View _userStep5_0_View = null!;
    [SceneField] private View _userStep5_1_View = null!;
    [SceneField] private View _userStep6_0_View = null!;
    [SceneField] private View _userStep6_1_View = null!;
    /// <summary>
    /// This set is sparser than the plain one above: it starts at 1_1 and has no 4_x or 6_x
    /// entries.
    /// </summary>
    [SceneField] private View _revealUserStep1_1_View = null!;
    [SceneField] private View _revealUserStep2_0_View = null!;
    [SceneField] private View _revealUserStep2_1_View = null!;
    [SceneField] private View _revealUserStep3_0_View = null!;
    [SceneField] private View _revealUserStep3_1_View = null!;
    [SceneField] private View _revealUserStep5_0_View = null!;
    [SceneField] private View _revealUserStep5_1_View = null!;
    [SceneField] private View _timerPointerView = null!;
    [SceneField] private View _userPointsView = null!;
    [SceneField] private View _hintPointerView = null!;

    public RectGeomView Canvas => _canvas;
    public RectGeomView IconRoot => _iconRoot;
    public RectGeomView CanvasOne => _canvasOne;
    public NextView NextView => _nextView;
    public PlayWithView PlayWithView => _playWithView;
    public View ChooseBotDifficultView => _chooseBotDifficultView;
    public View ChooseGameFieldSizeView => _chooseGameFieldSizeView;
    public View PlaySecondPushPlayView => _playSecondPushPlayView;
    /// <summary>
    /// A label given to LabelStandIns.Add as a hint does not keep its own look. While it is active
    /// in the tree, its rectangle, glyph size, colour, alignment and wrapping are overwritten each
    /// frame from the caption it covers, so such changes belong on the caption.
    /// </summary>
    public TextView SelectGroupTextView => _selectGroupTextView;
    public TextView FirstPushPlayButtonView => _firstPushPlayButtonView;
    public TextView FirstRevealPushPlayButtonView => _firstRevealPushPlayButtonView;
    public TextView FirstChallengePushPlayButtonView => _firstChallengePushPlayButtonView;
    public TextView ChooseAvatarTextView => _chooseAvatarTextView;
    public TextView NormalTextView => _normalTextView;
    public TextView HardTextView => _hardTextView;
    public TextView VeryHardTextView => _veryHardTextView;
    public TextView ChooseBotDifficultTextView => _chooseBotDifficultTextView;
    public TextView SecondPushPlayButtonView => _secondPushPlayButtonView;
    public TextView ChooseGameFieldSizeTextView => _chooseGameFieldSizeTextView;
    public TextView SmallSizeSizeTextView => _smallSizeTextView;
    public TextView MediumSizeSizeTextView => _mediumSizeTextView;
    public TextView BigSizeSizeTextView => _bigSizeTextView;
    public TextView OnlyOnePlayerTextView => _onlyOnePlayerTextView;
    public TextView PushNext => _pushNext;
    public View YourTurnView => _yourTurnView;
    public View AiTurnView => _aiTurnView;
    /// <summary>
    /// Showing one pointer does not hide another, so whoever shows one must hide it again.
    /// UserSecondPickStep evaluates its selector separately on Enter and Leave, which works because
    /// each property returns the same view both times.
    /// </summary>
    public View UserStep0_0_View => _userStep0_0_View;
    public View UserStep0_1_View => _userStep0_1_View;
    public View UserStep1_0_View => _userStep1_0_View;
    public View UserStep1_1_View => _userStep1_1_View;
    public View UserStep2_0_View => _userStep2_0_View;
    public View UserStep2_1_View => _userStep2_1_View;
    public View UserStep3_0_View => _userStep3_0_View;
    public View UserStep3_1_View => _userStep3_1_View;
    public View UserStep4_0_View => _userStep4_0_View;
    public View UserStep4_1_View => _userStep4_1_View;
    public View UserStep5_0_View => _userStep5_0_View;
    public View UserStep5_1_View => _userStep5_1_View;
    public View UserStep6_0_View => _userStep6_0_View;
    public View UserStep6_1_View => _userStep6_1_View;
    public View RevealUserStep1_1_View => _revealUserStep1_1_View;
    public View RevealUserStep2_0_View => _revealUserStep2_0_View;
    public View RevealUserStep2_1_View => _revealUserStep2_1_View;
    public View RevealUserStep3_0_View => _revealUserStep3_0_View;
    public View RevealUserStep3_1_View => _revealUserStep3_1_View;
    public View RevealUserStep5_0_View => _revealUserStep5_0_View;
    public View RevealUserStep5_1_View => _revealUserStep5_1_View;
    public View TimerPointerView => _timerPointerView;
    public View UserPointsView => _userPointsView;
    public View HintPointerView => _hintPointerView;

    /// <summary>True lets presses through the veil to the menus and the card field.</summary>
    public bool AcceptClicks
    {
        // Read from the veil itself rather than a separate flag, so the answer cannot drift from
        // what the image does, and before the first set it reflects the image's initial state.
        get => !_wrap.CatchesHits;
        // The sense is inverted: setting true makes CatchesHits false, so a press passes the veil,
        // and setting false makes the veil catch it. The veil's visibility is not touched here.
        set => _wrap.CatchesHits = !value;
    }
}
