/*
 * Turns presses in the settings panel into events, except that a language press writes
 * Settings.Language directly. OnStart wires the controls; Show then attaches to
 * LanguageManager.Updated and refreshes the captions and button colours, and Hide detaches again.
 * While attached, the panel redraws itself on that event. The scene references are nullable and
 * checked before use, so a panel without some of the controls still runs with the rest.
 */
using Brem.SceneBremLib;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>
/// The settings panel: language buttons, music switch and volume, the contact button and close. The
/// language buttons set the language themselves; the other presses are events for the controllers.
/// </summary>
public class SettingsView : View
{
    public delegate void ValAction(SettingsView settingsView, float val);

    [SceneField] private ButtonView? _closeButton;
    [SceneField] private ButtonView? _closeAreabuttonView;
    [SceneField] private TextView? _captionView;
    [SceneField] private UiButton? _ruButton;
    [SceneField] private UiButton? _enButton;
    [SceneField] private UiButton? _esButton;
    [SceneField] private UiButton? _deButton;
    [SceneField] private Rgba _selectButtonColor = Rgba.White;
    [SceneField] private Rgba _unSelectButtonColor = new(1f, 1f, 1f, 0.45f);
    [SceneField] private ButtonView? _contactUsButtonView;
    [SceneField] private UiSlider? _musicSlider;
    [SceneField] private PressButton? _musicButton;

    public event ViewHandler? CloseClicked;
    public event ViewHandler? ContactUsClicked;
    public event ViewHandler? MusicClicked;
    public event ValAction? MusicVolumeChanged;

    /// <summary>
    /// Reads the slider live; without a slider it gives 0, which looks the same as a slider set to
    /// zero.
    /// </summary>
    public float MusicVal => _musicSlider?.Value ?? 0f;
    public UiSlider? MusicSlider => _musicSlider;
    public ButtonView? CloseButton => _closeButton;
    public ButtonView? ContactUsButton => _contactUsButtonView;
    public PressButton? MusicButton => _musicButton;
    public string Caption => _captionView?.Str ?? "";

    /// <summary>
    /// The match is exact and case-sensitive: "En" gives the English button, "en" gives null. A
    /// known code whose button is not set gives null too, so callers must check the result.
    /// </summary>
    public UiButton? LanguageButton(string code) => code switch
    {
        "Ru" => _ruButton,
        "En" => _enButton,
        "Es" => _esButton,
        "De" => _deButton,
        _ => null,
    };

    protected override void OnStart()
    {
        base.OnStart();
        if (_musicSlider != null)
            _musicSlider.ValueChanged += value => MusicVolumeChanged?.Invoke(this, value);
        if (_closeButton != null)
            _closeButton.Clicked += _ => CloseClicked?.Invoke(this);
        // The close area raises the same event as the close button, so listeners cannot tell the
        // two apart.
        if (_closeAreabuttonView != null)
            _closeAreabuttonView.Clicked += _ => CloseClicked?.Invoke(this);
        if (_contactUsButtonView != null)
            _contactUsButtonView.Clicked += _ => ContactUsClicked?.Invoke(this);
        _musicButton?.Click.Add(() => MusicClicked?.Invoke(this));
        foreach (var code in Settings.Languages)
        {
            var lang = code;
            LanguageButton(lang)?.Click.Add(() =>
            {
                // The settings are looked up at press time, so a press before they exist does
                // nothing. No redraw happens here; the highlight moves when UpdateButtonView next
                // runs.
                if (Settings.SettingsInst is { } settings)
                    settings.Language = lang;
            });
        }
    }

    public override void Show()
    {
        base.Show();
        if (LanguageManager.LanguageManagerInst is { } lm)
        {
            // Removing a handler that is not attached is harmless, so this keeps a second Show
            // without a Hide from attaching it twice.
            lm.Updated -= SettingsInst_LanguageChanged;
            lm.Updated += SettingsInst_LanguageChanged;
        }
        // Catches up with any language change made while the panel was hidden and not listening.
        UpdateTexts();
        UpdateButtonView();
    }

    public override void Hide()
    {
        base.Hide();
        if (LanguageManager.LanguageManagerInst is { } lm)
            lm.Updated -= SettingsInst_LanguageChanged;
    }

    /// <summary>Moves the slider without raising <see cref="MusicVolumeChanged"/>.</summary>
    public void SetMusicVal(float val) => _musicSlider?.SetValueWithoutNotify(val);

    public void UpdateTexts()
    {
        var texts = LanguageManager.LanguageManagerInst?.Texts;
        if (texts == null)
            return;
        _captionView?.SetText(texts.Settings);
        if (_contactUsButtonView != null)
            _contactUsButtonView.Caption = texts.ContactUs;
    }

    public void UpdateButtonView()
    {
        var language = Settings.SettingsInst?.Language;
        // With no settings, or a language that has no button here, the colours stay as they are
        // instead of all being dimmed.
        if (language == null || LanguageButton(language) == null)
            return;
        foreach (var code in Settings.Languages)
        {
            // With language "Es", _esButton's image takes _selectButtonColor and the other buttons
            // take _unSelectButtonColor; a button without an image is skipped.
            if (LanguageButton(code)?.Target is { } image)
                image.Color = code == language ? _selectButtonColor : _unSelectButtonColor;
        }
    }

    private void SettingsInst_LanguageChanged(LanguageManager languageManager)
    {
        UpdateButtonView();
        UpdateTexts();
    }
}
