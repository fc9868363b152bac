/*
 * Holds the text and colour of one score label; PointsView copies it from a template, sets both on
 * each use and moves it.
 */
using Brem.SceneBremLib;
using Platform.Core;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>One rising score label.</summary>
public class PointView : ImageGeomView
{
    [SceneField] private TextView _textView = null!;
    [SceneField] private Rgba _negativeColor = Rgba.White;
    [SceneField] private Rgba _positiveColor = Rgba.White;

    public string Text => _textView.Str;
    public bool Positive { get; private set; }

    /// <summary>
    /// Sets flag and colour together, so a reused label does not keep the look of its last use.
    /// </summary>
    public void SetPositive()
    {
        Positive = true;
        _textView.Color = _positiveColor;
    }

    public void SetNegative()
    {
        Positive = false;
        _textView.Color = _negativeColor;
    }

    public void SetText(string text) => _textView.SetText(text);
}
