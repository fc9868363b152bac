/*
 * Binds one slot's panel to a player and keeps its labels in step with that player's events.
 * SetPlayer is the entry point: it detaches from the previous player and reveal mode, paints the
 * whole panel once, then subscribes so that later changes redraw single parts. The steps label has
 * two sources, the player's steps or, in a REVEAL game, the reveal mode's points, and the handlers
 * keep the first from overwriting the second. StepsText is independent of any panel and keeps its
 * strings in per-thread static fields.
 */
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>
/// One slot's panel: avatar, points, steps (or the reveal points), the turn marker and a bot badge
/// coloured by difficulty. It follows the player's change events while bound to an active player.
/// </summary>
public class PlayerStatView : RectGeomView
{
    [SceneField] private UiImage _playerIcon = null!;
    [SceneField(Optional = true)] private Sprite? _noPlayerIcon;
    [SceneField] private Sprite[] _playersIcons = Array.Empty<Sprite>();
    [SceneField] private TextView _scoreView = null!;
    [SceneField] private View _activeMarkerView = null!;
    [SceneField] private TextView _stepsTextView = null!;
    [SceneField] private View _botIconView = null!;
    [SceneField] private UiImage _botIconImage = null!;
    [SceneField] private Rgba _normalBotColor = Rgba.White;
    [SceneField] private Rgba _hardBotColor = Rgba.White;
    [SceneField] private Rgba _insaneBotColor = Rgba.White;

    /// <summary>
    /// Null until the first SetPlayer; it may also hold an inactive player, to whose events the
    /// panel is not subscribed.
    /// </summary>
    private Player? _player;
    /// <summary>
    /// Set only while this panel is subscribed to its PointsChanged, so the next SetPlayer knows
    /// what to detach from.
    /// </summary>
    private RevealMode? _revealMode;

    public Player? Player => _player;
    public string PointsText => _scoreView.Str;
    public string StepsLabel => _stepsTextView.Str;
    public bool MarkerShown => _activeMarkerView.Object.ActiveSelf;
    public bool BotBadgeShown => _botIconView.Object.ActiveSelf;
    public Rgba BotColor => _botIconImage.Color;
    public Sprite? Avatar => _playerIcon.Sprite;

    public void SetPlayer(Player player)
    {
        // Detaching comes first, so binding the same player again does not leave each handler
        // attached twice. Removing a handler that was never added, as after an inactive player,
        // does nothing.
        if (_player != null)
        {
            _player.ActiveGamerChanged -= Player_ActiveGamerChanged;
            _player.PointsChanged -= Player_PointsChanged;
            _player.StepsChanged -= Player_StepsChanged;
        }
        if (_revealMode != null)
        {
            _revealMode.PointsChanged -= RevealMode_PointsChanged;
            _revealMode = null;
        }

        _player = player;
        // Both are hidden before the early return below, so a slot that turns inactive keeps no
        // marker or badge from its last player.
        _activeMarkerView.Hide();
        _botIconView.Hide();

        if (!player.Active)
        {
            _playerIcon.Sprite = _noPlayerIcon;
            _scoreView.SetText("-");
            _stepsTextView.SetText("-");
            return;
        }

        // An index outside the array leaves the sprite that was there before.
        if (player.IconIndex >= 0 && player.IconIndex < _playersIcons.Length)
            _playerIcon.Sprite = _playersIcons[player.IconIndex];

        if (player.AI != null)
        {
            _botIconView.Show();
            // An AI of none of these types leaves the badge in its last colour.
            switch (player.AI)
            {
                case InsaneAi: _botIconImage.Color = _insaneBotColor; break;
                case HardAi: _botIconImage.Color = _hardBotColor; break;
                case NormalAi: _botIconImage.Color = _normalBotColor; break;
            }
        }

        UpdatePoints();
        UpdateSteps();
        _activeMarkerView.Show();
        SetMarker(player.ActiveGamer);

        player.ActiveGamerChanged += Player_ActiveGamerChanged;
        player.PointsChanged += Player_PointsChanged;
        player.StepsChanged += Player_StepsChanged;

        // This must follow UpdateSteps, because the reveal points go into the same label and
        // replace the steps just written. The handler is called directly for the first value; its
        // delta argument is not used, so 0 will do.
        if (GameLogicEnv.CurrentGameType == GameType.REVEAL && GameLogicEnv.RevealMode is { } reveal)
        {
            reveal.PointsChanged -= RevealMode_PointsChanged;
            _revealMode = reveal;
            RevealMode_PointsChanged(reveal, 0);
            reveal.PointsChanged += RevealMode_PointsChanged;
        }
    }

    public void UpdatePoints()
    {
        if (_player != null)
            _scoreView.SetText(_player.Points.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void UpdateSteps()
    {
        if (_player != null)
            _stepsTextView.SetText(StepsText(_player.Steps));
    }

    public void ShowPoints() => _scoreView.Show();
    public void HidePoints() => _scoreView.Hide();
    public void ShowSteps() => _stepsTextView.Show();
    public void HideSteps() => _stepsTextView.Hide();

    // The panel redraws its steps after every turn; each count's text is made once per language and word,
    // so a turn makes no new string. The counts of a game are few, so the map stays small.
    // Per thread, as each game runs on the one thread that drives it.
    [ThreadStatic] private static Dictionary<int, string>? _stepsTexts;
    /// <summary>
    /// The word and language the cached texts were built with. Thread-static fields start as null
    /// on each thread, which is why the map is created on use and not by an initializer.
    /// </summary>
    [ThreadStatic] private static string? _stepsWord;
    [ThreadStatic] private static string? _stepsLanguage;

    /// <summary>"n Step" with the step word declined for n in the current language.</summary>
    public static string StepsText(int steps)
    {
        var word = LanguageManager.LanguageManagerInst?.Texts.Step ?? "Step";
        var language = Settings.SettingsInst?.Language ?? Settings.DefaultLanguage;
        _stepsTexts ??= new Dictionary<int, string>();
        // Comparing the word by reference is cheap, and an equal word in a new string only costs a
        // rebuild. The language is compared as well, so a change of language drops the old endings
        // even if the word object is the same.
        if (!ReferenceEquals(word, _stepsWord) || language != _stepsLanguage)
        {
            _stepsTexts.Clear();
            _stepsWord = word;
            _stepsLanguage = language;
        }
        if (!_stepsTexts.TryGetValue(steps, out var text))
        {
            // For 3 steps and the word "Step" this gives "3 Step" followed by the ending Linguo
            // returns for 3.
            text = $"{steps.ToString(System.Globalization.CultureInfo.InvariantCulture)} {word}{Linguo.EndingStepWord(steps)}";
            _stepsTexts[steps] = text;
        }
        return text;
    }

    private void SetMarker(bool shown)
    {
        if (shown) _activeMarkerView.Show();
        else _activeMarkerView.Hide();
    }

    private void Player_ActiveGamerChanged(Player player) => SetMarker(player.ActiveGamer);

    private void Player_PointsChanged(Player player) => UpdatePoints();

    private void Player_StepsChanged(Player player)
    {
        // In a REVEAL game the label shows reveal points, so a step change must not overwrite
        // them. The test is made here only; UpdateSteps writes the steps in any game type.
        if (GameLogicEnv.CurrentGameType == GameType.REVEAL) return;
        UpdateSteps();
    }

    private void RevealMode_PointsChanged(RevealMode revealMode, int delta)
    {
        _stepsTextView.SetText(revealMode.Points.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
