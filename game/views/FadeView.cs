/*
 * Animates a loading caption by appending a cycling run of dots. OnStart creates a timer, OnFrame
 * feeds it the frame time, and each signal advances the index and redraws the text. Show refreshes
 * the word from the current language and shifts the text to suit it.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>The loading screen: the loading text in capitals and zero to three dots that change every half second.</summary>
public class FadeView : View
{
    [SceneField] private TextView _textView = null!;

    /// <summary>
    /// Used until Show finds a non-empty translation; afterwards it keeps the last word found.
    /// </summary>
    private string _loading = "LOADING";
    private readonly string[] _dots = { "", ".", "..", "..." };
    /// <summary>
    /// Index into _dots, kept between showings, so the animation resumes where it stopped.
    /// </summary>
    private int _cx;
    private int _maxCx;
    private SignalFunction? _signalFunction;

    public string Text => _textView.Str;

    protected override void OnStart()
    {
        _maxCx = _dots.Length;
        UpdateString();
        _signalFunction = new SignalFunction(0.5f, 0f);
        _signalFunction.Signaled += SignalFunction_Signaled;
    }

    /// <summary>
    /// The timer does not exist before OnStart, hence the null check.
    /// </summary>
    protected override void OnFrame() => _signalFunction?.Update(Time.DeltaTime);

    public override void Show()
    {
        base.Show();
        var texts = LanguageManager.LanguageManagerInst?.Texts;
        if (texts != null && texts.Loading.Length > 0)
            _loading = texts.Loading.ToUpperInvariant();
        _textView.SetText(_loading + _dots[_cx]);
        UpdateViewsPosition();
    }

    public void UpdateString() => _textView.SetText(_loading + _dots[_cx]);

    /// <summary>Moves the text so the word stays centred while the dots grow, per language.</summary>
    public void UpdateViewsPosition()
    {
        var rect = _textView.Object.Rect;
        if (rect == null)
            return;
        switch (Settings.SettingsInst?.Language)
        {
            // Ru keeps whatever position the text already has, while unlisted languages and
            // missing settings take the default offset.
            case "Ru":
                break;
            case "En":
                rect.AnchoredPosition = new Vector2(65f, 0f);
                break;
            case "Es":
                rect.AnchoredPosition = new Vector2(15f, 0f);
                break;
            case "De":
                rect.AnchoredPosition = new Vector2(170f, 0f);
                break;
            default:
                rect.AnchoredPosition = new Vector2(30f, 0f);
                break;
        }
    }

    private void SignalFunction_Signaled(SignalFunction signalFunction)
    {
        _cx++;
        // Wraps before drawing, since _dots has four entries: after index 3 the next is 0, never
        // 4.
        if (_cx >= _maxCx)
            _cx = 0;
        UpdateString();
    }
}
