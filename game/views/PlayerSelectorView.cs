/*
 * Shows one player slot on the setup screen and passes its button presses on as events that carry
 * the view itself. It decides nothing about the player: PlayersSelectorView listens to the
 * presses, and this view redraws its avatar when the bound player reports a change. SetPlayer must
 * be called once to make that binding.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>One player slot on the setup screen: avatar, person, bot difficulty and empty-slot buttons.</summary>
public class PlayerSelectorView : RectGeomView
{
    public delegate void Action(PlayerSelectorView playerSelectorView);

    public delegate void LevelAction(PlayerSelectorView playerSelectorView, int difficult);

    [SceneField] private int _index;
    [SceneField] private Sprite _noActiveIcon = null!;
    [SceneField] private Sprite[] _icons = Array.Empty<Sprite>();
    [SceneField] private UiImage _iconImage = null!;
    [SceneField(Optional = true)] private ButtonView? _humanButton;
    [SceneField(Optional = true)] private ButtonView? _cancelButton;
    [SceneField] private PressButton _animateButton = null!;
    [SceneField(Optional = true)] private BotAiPanelView? _aiPanelView;

    public event Action? HumanButtonClicked;
    public event Action? CancelButtonClicked;
    public event Action? Clicked;
    public event LevelAction? AiBotButtonClicked;

    public Player? Player { get; private set; }
    public int Index => _index;
    public ButtonView? HumanButtonView => _humanButton;
    public ButtonView? CancelButtonView => _cancelButton;
    public BotAiPanelView? BotAiPanelView => _aiPanelView;
    public PressButton AvatarButton => _animateButton;
    public Sprite? ShownIcon => _iconImage.Sprite;

    protected override void OnStart()
    {
        // The person, cancel and bot controls are optional in the scene; a slot without one simply
        // does not raise the matching event.
        if (_humanButton != null)
            _humanButton.Clicked += _ => HumanButtonClicked?.Invoke(this);
        if (_cancelButton != null)
            _cancelButton.Clicked += _ => CancelButtonClicked?.Invoke(this);
        if (_aiPanelView != null)
            _aiPanelView.Clicked += (_, difficult) => AiBotButtonClicked?.Invoke(this, difficult);
        _animateButton.Click.Add(() => Clicked?.Invoke(this));
    }

    public void SetPlayer(Player player)
    {
        // A view is bound to one player for good: there is no unsubscribing here, so a second call
        // would leave the first player still redrawing this icon.
        Trace.Assert(Player == null);
        Player = player;
        // Draws the present state at once, because the events below report later changes only.
        UpdateIcon(player);
        player.ActiveChanged += UpdateIcon;
        player.IconChanged += UpdateIcon;
    }

    private void UpdateIcon(Player player)
    {
        if (!player.Active)
        {
            _iconImage.Sprite = _noActiveIcon;
            return;
        }
        // An avatar number outside the sprite array shows the empty-slot icon. With four icons, 0
        // to 3 are valid, while -1 and 4 fall back.
        var icon = player.IconIndex;
        _iconImage.Sprite = icon >= 0 && icon < _icons.Length ? _icons[icon] : _noActiveIcon;
    }
}
