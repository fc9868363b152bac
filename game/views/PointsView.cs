/*
 * Sends a label up from the second card whenever the reveal points change. StartWork subscribes to
 * a RevealMode, the event handler takes a label from the factory and pairs it with a Motion, and
 * OnFrame moves the pairs and hands finished labels back. The _motions dictionary holds the labels
 * in flight. StopWork ends the subscription and clears them all.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.World;

namespace MemoryGame;

/// <summary>
/// The rising score labels of a reveal game: each change of the reveal points sends a "+n" (or the loss)
/// up from the turn's second card.
/// </summary>
public class PointsView : RectGeomView
{
    /// <summary>
    /// Seconds a label is in flight.
    /// </summary>
    private const float LabelTime = 0.5f;
    private static readonly Vector2 LabelOffset = new(0f, 100f);

    [SceneField] private PointView _pointViewInst = null!;
    [SceneField(Optional = true)] private OrthoCamera? _camera;
    [SceneField(Optional = true)] private FieldView? _fieldView;

    private SimpleObjectFactory<PointView>? _factory;
    private RevealMode? _revealMode;
    private bool _stop;
    private readonly Dictionary<Motion, PointView> _motions = new();
    /// <summary>
    /// Filled and emptied within one OnFrame; kept as a field so that no new list is made each
    /// frame.
    /// </summary>
    private readonly List<Motion> _finishedMotions = new();

    /// <summary>Labels in flight.</summary>
    public IReadOnlyCollection<PointView> Labels => _motions.Values;

    public bool Stopped => _stop;

    public void StartWork(RevealMode revealMode)
    {
        _stop = false;
        // The factory is made on the first start and kept for later games, so released labels can
        // be used again. It gets one callback that copies the template and one that hides a label.
        _factory ??= new SimpleObjectFactory<PointView>(
            _pointViewInst,
            template => Scene.Copy(template.Object).Get<PointView>()!,
            label => label.Hide());
        // Starting again without a stop would otherwise leave two subscriptions and show each
        // change twice.
        if (_revealMode != null)
            _revealMode.PointsChanged -= RevealMode_PointsChanged;
        _revealMode = revealMode;
        _revealMode.PointsChanged += RevealMode_PointsChanged;
    }

    public void StopWork()
    {
        _stop = true;
        // Labels still rising go back to the factory before the map is cleared, since the map is
        // what records that they are out.
        foreach (var label in _motions.Values)
            _factory?.Release(label);
        _motions.Clear();
        _finishedMotions.Clear();
        if (_revealMode != null)
            _revealMode.PointsChanged -= RevealMode_PointsChanged;
    }

    private void RevealMode_PointsChanged(RevealMode revealMode, int pointsDelta)
    {
        if (_factory == null) return;
        var label = _factory.Request();
        label.Show();
        label.SetParent(this, false);
        // A gain of 5 reads "+5" in the positive colour. A loss of 5 reads "-5", the sign coming
        // from the number itself, and a change of 0 also takes this second path and reads "0".
        if (pointsDelta > 0)
        {
            label.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", pointsDelta));
            label.SetPositive();
        }
        else
        {
            label.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", pointsDelta));
            label.SetNegative();
        }
        var start = StartPoint();
        var motion = new AccelMotion(new AccelMotion.ArgsSet3(start, LabelOffset, Vector2.zero, LabelTime, null));
        // Placed at once, so the label does not show at its last position until the next frame
        // moves it.
        label.Center = start.ToSceneVector2();
        _motions[motion] = label;
    }

    /// <summary>The turn's second card, from the world through the screen into this view's rectangle.</summary>
    private Vector2 StartPoint()
    {
        // Read when the points change, so it is the card of the turn that caused the change.
        var world = GameLogicEnv.SecondFieldElementPosition;
        var camera = _camera ?? Scene.MainCamera;
        // With no camera, no rectangle or a failed conversion, the label starts at this view's
        // local zero point instead of not showing.
        if (camera == null || Object.Rect == null) return Vector2.zero;
        var screen = camera.WorldToScreen(new System.Numerics.Vector3(world.x, world.y, 0f));
        return Object.Rect.ScreenToLocal(screen, out var local) ? new Vector2(local.X, local.Y) : Vector2.zero;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Outside a reveal game, or once stopped, labels are not advanced.
        if (GameLogicEnv.CurrentGameType != GameType.REVEAL || _stop) return;
        var dt = Time.DeltaTime;
        foreach (var (motion, label) in _motions)
        {
            motion.Update(dt);
            label.Center = motion.CurrentPosition.ToSceneVector2();
            if (motion.IsFinished)
            {
                _finishedMotions.Add(motion);
                _factory?.Release(label);
            }
        }
        // Finished pairs are removed after the loop, so the dictionary is not changed while it is
        // being walked.
        foreach (var motion in _finishedMotions)
            _motions.Remove(motion);
        _finishedMotions.Clear();
    }
}
