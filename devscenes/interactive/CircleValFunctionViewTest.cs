/*
 * Advances a value function by each frame's delta time and copies its values into text views
 * whenever it raises Updated. The function gets the number of text views at start, so value i
 * belongs to text view i.
 */
using System.Globalization;
using Brem.BremLib;
using Platform.Input;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Text views that show the values of a cycling value function; Space stops it.</summary>
public class CircleValFunctionViewTest : SceneComponent
{
    [SceneField]
    private TextView[] _textViews = [];

    private CircleValFunction? _circleValFunction;

    protected override void OnStart()
    {
        _circleValFunction = new CircleValFunction(_textViews.Length, 1f, 0.1f, 1f);
        _circleValFunction.Updated += CircleValFunctionOnUpdated;
    }

    protected override void OnFrame()
    {
        if (_circleValFunction == null)
            return;
        _circleValFunction.Update(Time.DeltaTime);
        // Tested after the update, so the function still advances in the frame of the key press.
        if (Scene.Input.KeyWentDown(Key.Space))
            _circleValFunction.Stop(null!);
    }

    private void CircleValFunctionOnUpdated(CircleValFunction function, List<int> updatedIndexes)
    {
        // Rewrites all texts, whichever indexes were reported as changed.
        for (int i = 0; i < _textViews.Length; i++)
            _textViews[i].SetText(function.GetValue(i).ToString(CultureInfo.InvariantCulture));
    }
}
