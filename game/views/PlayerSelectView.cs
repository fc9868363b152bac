/*
 * Lets the user pick the avatar of one player slot and writes the choice straight into the shared
 * Players list. SetPlayerIndex binds the chooser to a slot and brings the button group in line
 * with that player. After that the group's Activated and Deactivated events drive the changes: the
 * handlers update the player, move the shine effect and raise PlayerSelected or PlayerDeselected.
 * Show and Hide also control whether the title follows language updates.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>
/// The avatar chooser for one slot. Choosing an avatar activates the slot with it; pressing the chosen
/// avatar of a slot other than the first empties that slot; the first slot always keeps one.
/// </summary>
public class PlayerSelectView : View
{
    public delegate void PlayerSelectViewAction(PlayerSelectView playerSelectView);

    [SceneField] private UiButton _closeButton = null!;
    [SceneField] private ButtonView _closePanelButtonView = null!;
    [SceneField] private GroupButtonView _groupButtonView = null!;
    [SceneField] private ButtonView[] _buttonViews = Array.Empty<ButtonView>();
    [SceneField] private TextView _playerTextView = null!;

    private int _index;
    /// <summary>
    /// True while SetPlayerIndex moves the buttons itself, so that listeners hear of the user's
    /// choices and not of the initial sync.
    /// </summary>
    private bool _noActivatePlayerEvent;
    private bool _inited;
    private ButtonView? _activeButtonView;

    public event PlayerSelectViewAction? CloseClicked;
    public event PlayerSelectViewAction? PlayerSelected;
    public event PlayerSelectViewAction? PlayerDeselected;

    public int PlayerIndex => _index;
    public IReadOnlyList<ButtonView> AvatarButtons => _buttonViews;
    public GroupButtonView GroupButtonView => _groupButtonView;
    public string Title => _playerTextView.Str;

    protected override void OnStart()
    {
        _closeButton.Click.Add(() => CloseClicked?.Invoke(this));
        _closePanelButtonView.Clicked += _ => CloseClicked?.Invoke(this);
        _groupButtonView.Activated += GroupButtonView_Activated;
        _groupButtonView.Deactivated += GroupButtonView_Deactivated;
        Init();
    }

    public void Init()
    {
        // Both OnStart and SetPlayerIndex call this, in either order; the flag keeps the buttons
        // from being added to the group twice.
        if (_inited)
            return;
        _inited = true;
        foreach (var button in _buttonViews)
            _groupButtonView.AddButton(button);
    }

    public void SetPlayerIndex(int index)
    {
        Init();
        // The slot number must be set before a button is activated, because the group handlers
        // write to Players[_index] and would otherwise change the slot shown before.
        _index = index;
        UpdateTexts();
        _noActivatePlayerEvent = true;
        var player = GameEnv.GameEnvInst!.Players[index];
        if (index == 0)
        {
            // Slot 0 must keep an avatar, so the group is told not to let its last active button
            // go; other slots may be emptied.
            _groupButtonView.RequiredAtLeastOneActive = true;
            if (ButtonFor(player.IconIndex) is { } button)
                _groupButtonView.ActivateButton(button);
        }
        else
        {
            _groupButtonView.RequiredAtLeastOneActive = false;
            if (player.Active)
            {
                // A button that is already the active one is left alone, so the group is not asked
                // to activate it again.
                if (ButtonFor(player.IconIndex) is { } button && !ReferenceEquals(_groupButtonView.ActiveButton, button))
                    _groupButtonView.ActivateButton(button);
            }
            else
            {
                _groupButtonView.DeactivateAllButtons();
            }
        }
        _noActivatePlayerEvent = false;
    }

    public void UpdateTexts()
    {
        var texts = LanguageManager.LanguageManagerInst?.Texts;
        // The slot number is shown counting from one: index 0 gives the player word followed by 1.
        // Without a language manager the old title stays.
        if (texts != null)
            _playerTextView.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", texts.Player, _index + 1));
    }

    public override void Show()
    {
        base.Show();
        if (LanguageManager.LanguageManagerInst is { } lm)
        {
            // Removing the handler first keeps a single subscription when Show is called twice
            // without a Hide between.
            lm.Updated -= LanguageManager_Updated;
            lm.Updated += LanguageManager_Updated;
        }
    }

    public override void Hide()
    {
        base.Hide();
        if (LanguageManager.LanguageManagerInst is { } lm)
            lm.Updated -= LanguageManager_Updated;
    }

    private void LanguageManager_Updated(LanguageManager languageManager) => UpdateTexts();

    private ButtonView? ButtonFor(int iconIndex)
    {
        // Matches on the icon's own number, not on the button's place in the array; buttons
        // without a PlayerIconView are passed over, and null means no avatar has that number.
        foreach (var button in _buttonViews)
        {
            if (button.Object.Get<PlayerIconView>() is { } icon && icon.Index == iconIndex)
                return button;
        }
        return null;
    }

    private void GroupButtonView_Activated(GroupButtonView group, ButtonView button)
    {
        // The old button's shine must stop before the field is overwritten, since the field is the
        // only record of which button was shining.
        _activeButtonView?.Object.Get<ShineEffect>()?.Stop();
        _activeButtonView = button;
        button.Object.Get<ShineEffect>()?.Play();
        var player = GameEnv.GameEnvInst!.Players[_index];
        if (!player.Active)
            player.Active = true;
        if (button.Object.Get<PlayerIconView>() is { } icon)
            player.IconIndex = icon.Index;
        // The player is already updated here, so a listener reads the new avatar and active state.
        if (!_noActivatePlayerEvent)
            PlayerSelected?.Invoke(this);
    }

    private void GroupButtonView_Deactivated(GroupButtonView group, ButtonView button)
    {
        var player = GameEnv.GameEnvInst!.Players[_index];
        if (player.Active)
            player.Active = false;
        // Uses the remembered button rather than the argument, then forgets it so a later
        // activation has no old shine to stop.
        _activeButtonView?.Object.Get<ShineEffect>()?.Stop();
        _activeButtonView = null;
        if (!_noActivatePlayerEvent)
            PlayerDeselected?.Invoke(this);
    }
}
