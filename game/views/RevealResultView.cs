/*
 * Shows the result of a reveal game in one of two ways. Set fills in everything at once.
 * SetWithHintBonus takes the value of the free hints off the score and queues a chain of small
 * processes that add it back; OnFrame advances the ProcessManager that runs them, and the finish
 * handler then compares with the best and shows the buttons. Both ways begin with CommonStart,
 * which stops an older animation. DoInit must have run before a bonus count, because it creates
 * the manager and the particle factories.
 */
using System.Globalization;
using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.SceneGraph;
using Vector3 = System.Numerics.Vector3;

namespace MemoryGame;

/// <summary>
/// The reveal game's result: avatar, points, best and header. With free hints left it first shows the
/// points without their bonus and counts it up hint by hint, each with a particle flying from the hint to
/// the score; the comparison with the best and the screen's buttons come after the last one.
/// </summary>
public class RevealResultView : RectGeomView
{
    /// <summary>
    /// Seconds per stage of one hint: 0.75 shown on the hint, 0.35 in flight and 0.25 of pause, so
    /// about 1.35 for each hint.
    /// </summary>
    public const float ShowTime = 0.75f;
    public const float FlightTime = 0.35f;
    public const float PauseTime = 0.25f;

    [SceneField] private TextView _pointsTextView = null!;
    [SceneField] private TextView _bestPointsTextView = null!;
    [SceneField] private ImageGeomView _playerImageView = null!;
    [SceneField] private Sprite[] _playersIcons = Array.Empty<Sprite>();
    [SceneField] private View _playerCupView = null!;
    [SceneField] private View _bestCupView = null!;
    [SceneField] private TextView[] _winTextView = Array.Empty<TextView>();
    [SceneField] private ParticlesView _hintParticleViewInst = null!;
    [SceneField] private ParticlesView _hintBurstParticleViewInst = null!;
    [SceneField] private HintsPanelView _hintsPanelView = null!;
    [SceneField] private RectGeomView _resultTarget = null!;
    [SceneField] private View _buttonsView = null!;

    /// <summary>
    /// Running total while the process list is built; by the end of the building it is the last
    /// number to be shown, not the first.
    /// </summary>
    private int _startPoints;
    private RevealMode? _revealMode;
    private int _bestPoint;
    private SimpleObjectFactory<ParticlesView>? _hintParticleViewFactory;
    private SimpleObjectFactory<ParticlesView>? _hintParticleBurstViewFactory;
    /// <summary>
    /// Particles handed out and not yet taken back, not spare ones; ReleaseParticles needs these
    /// lists to find them.
    /// </summary>
    private readonly List<ParticlesView> _particlesViewPool = new();
    private readonly List<ParticlesView> _particlesBurstViewPool = new();
    private ProcessManager? _processManager;
    /// <summary>
    /// The bonus count in progress, or null; StopAnimation uses it to know whether there is
    /// anything to stop.
    /// </summary>
    private ProcessSequence? _running;

    public string Header => ResultPanel.Header(_winTextView);
    public string PointsLabel => _pointsTextView.Str;
    public string BestLabel => _bestPointsTextView.Str;
    public bool PlayerCupShown => _playerCupView.Object.ActiveSelf;
    public bool BestCupShown => _bestCupView.Object.ActiveSelf;
    public bool ButtonsShown => _buttonsView.Object.ActiveSelf;
    public bool IsAnimating => _running is { IsFinished: false };
    public int ParticlesOut => _particlesViewPool.Count + _particlesBurstViewPool.Count;

    protected override void DoInit(Data? data)
    {
        _processManager = new ProcessManager();
        _hintParticleViewFactory = new SimpleObjectFactory<ParticlesView>(_hintParticleViewInst, Copy, Deactivate);
        _hintParticleBurstViewFactory = new SimpleObjectFactory<ParticlesView>(_hintBurstParticleViewInst, Copy, Deactivate);
    }

    protected override void OnFrame() => _processManager?.Update(Time.DeltaTime);

    public void Set(RevealMode revealMode, int bestPoint)
    {
        CommonStart();
        _buttonsView.Show();
        _pointsTextView.SetText(revealMode.Points.ToString(CultureInfo.InvariantCulture));
        Compare(revealMode.Points, bestPoint);
    }

    public void SetWithHintBonus(RevealMode revealMode, int bestPoint)
    {
        CommonStart();
        _buttonsView.Hide();
        // Kept for the finish handler, which compares with the best only after the last hint.
        _revealMode = revealMode;
        _bestPoint = bestPoint;
        _bestPointsTextView.SetText(bestPoint.ToString(CultureInfo.InvariantCulture));
        var free = _hintsPanelView.GetFreeHints();
        // The score already includes the hint bonus, so it is taken off first. If a hint were
        // worth 10, a score of 100 with 3 free hints would start at 70 and count 80, 90, 100.
        _startPoints = revealMode.Points - RevealMode.HINT_PRICE * free;
        _pointsTextView.SetText(_startPoints.ToString(CultureInfo.InvariantCulture));
        if (free <= 0)
            return;

        var processes = new List<Process>();
        // Target and hint positions are read now, when the chain is built; something moved during
        // the animation would not be followed.
        var finish = _resultTarget.Object.Placement.WorldPosition;
        for (var k = 0; k < _hintsPanelView.Amount; k++)
        {
            var hint = _hintsPanelView[k];
            // A closed hint earns nothing. The count ends on the full score when the hints not
            // closed here are as many as GetFreeHints reported.
            if (hint.Closed)
                continue;
            var start = hint.Object.Placement.WorldPosition;
            var particle = _hintParticleViewFactory!.Request();
            var burst = _hintParticleBurstViewFactory!.Request();
            // Recorded as soon as they are taken, so that stopping halfway also returns the
            // particles whose turn has not come.
            _particlesViewPool.Add(particle);
            _particlesBurstViewPool.Add(burst);
            particle.SetParent(this, false);
            burst.SetParent(this, false);
            // The order of the list is the order on screen: glow at the hint, wait, flight with
            // burst, pause, then the new score.
            processes.Add(new HintParticleShowProcess(particle, start));
            processes.Add(new ProcessSleep(ShowTime));
            // Raised while building, so each IncPointsProcess carries its own fixed total and does
            // not read this field later.
            _startPoints += RevealMode.HINT_PRICE;
            processes.Add(new HintRewardMotionProcess(start, finish, particle, burst));
            processes.Add(new ProcessSleep(PauseTime));
            processes.Add(new IncPointsProcess(_pointsTextView, _startPoints, hint));
        }
        var sequence = new ProcessSequence(processes.ToArray());
        sequence.OnFinishProcess += ProcessSequenceOnOnFinishProcess;
        // Set before the sequence is handed to the manager, so IsAnimating and StopAnimation know
        // of it from the start.
        _running = sequence;
        _processManager!.AddProcess(sequence);
    }

    /// <summary>
    /// Stops a bonus count still running and takes its particles back, so a hidden or refilled screen
    /// never carries on with an old game's animation.
    /// </summary>
    public void StopAnimation()
    {
        if (_running != null)
        {
            // The handler comes off before the processes are stopped, so that stopping cannot
            // bring up the verdict and buttons of an abandoned count.
            _running.OnFinishProcess -= ProcessSequenceOnOnFinishProcess;
            _processManager?.StopAll();
            _running = null;
        }
        // Done even when nothing runs: a count that ended normally leaves its particles out, and
        // they are taken back here on the next fill or stop.
        ReleaseParticles();
    }

    public void SetHeader(string text) => ResultPanel.SetHeader(_winTextView, text);

    private void CommonStart()
    {
        // Must come first, or an old count could go on writing into the score label being filled.
        StopAnimation();
        var texts = StepsText.Texts;
        SetHeader(texts.Result);
        var players = GameEnv.GameEnvInst?.Players;
        // The avatar is that of the first active player; with no game or no active player the
        // index is -1 and the picture stays as it was.
        var first = players?.ActiveIndex() ?? -1;
        if (players != null && first >= 0)
        {
            var icon = players[first].IconIndex;
            if (icon >= 0 && icon < _playersIcons.Length)
                _playerImageView.SetImage(_playersIcons[icon], false);
        }
        // ShowVerdict only shows cups and never hides one, so both must be hidden before each
        // result.
        _playerCupView.Hide();
        _bestCupView.Hide();
    }

    private void ReleaseParticles()
    {
        foreach (var view in _particlesViewPool)
            _hintParticleViewFactory?.Release(view);
        foreach (var view in _particlesBurstViewPool)
            _hintParticleBurstViewFactory?.Release(view);
        // Cleared after the release, so a second call does not hand the same particle back twice.
        _particlesViewPool.Clear();
        _particlesBurstViewPool.Clear();
    }

    private void Compare(int points, int best)
    {
        _bestPointsTextView.SetText(best.ToString(CultureInfo.InvariantCulture));
        // Beating the best takes strictly more points: 50 against 40 is a record, 40 against 40 a
        // tie, 30 against 40 neither.
        ResultPanel.ShowVerdict(_winTextView, _playerCupView, _bestCupView, record: best < points, tie: points == best);
    }

    private void ProcessSequenceOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
        sender.OnFinishProcess -= ProcessSequenceOnOnFinishProcess;
        // The count is over, so IsAnimating turns false before the verdict and buttons appear.
        _running = null;
        // Compares the score held by the mode, not the number reached by counting.
        if (_revealMode != null)
            Compare(_revealMode.Points, _bestPoint);
        _buttonsView.Show();
    }

    /// <summary>
    /// Fails at once with a clear message if the copied object has no ParticlesView, rather than
    /// later with a null in the factory.
    /// </summary>
    private ParticlesView Copy(ParticlesView template) =>
        Scene.Copy(template.Object).Get<ParticlesView>() ?? throw new InvalidOperationException("The particle copy lost its view.");

    private static void Deactivate(ParticlesView view)
    {
        // Stopping first resets the playing flag and the glow, so the particle does not come back
        // still marked as playing.
        view.StopPlay();
        view.Object.SetActive(false);
    }

    /// <summary>Shows the effect on the hint button.</summary>
    public class HintParticleShowProcess : Process
    {
        private readonly ParticlesView _hintParticleView;
        private readonly Vector3 _startPosition;

        public HintParticleShowProcess(ParticlesView hintParticleView, Vector3 startPosition)
        {
            _hintParticleView = hintParticleView;
            _startPosition = startPosition;
        }

        protected override void DoStart()
        {
            // Moved before it is switched on, so it does not flash at its last place; z is set to
            // 0 to keep it in the plane.
            _hintParticleView.Object.Placement.WorldPosition = new Vector3(_startPosition.X, _startPosition.Y, 0f);
            _hintParticleView.Object.SetActive(true);
            _hintParticleView.StartPlay();
            // Finishes in the same call while the effect plays on; the ProcessSleep that follows
            // gives it time to be seen.
            Finish();
        }
    }

    /// <summary>Flies the effect from the hint to the score and bursts there.</summary>
    public class HintRewardMotionProcess : Process
    {
        private readonly Vector3 _startPosition;
        private readonly Vector3 _finishPosition;
        private readonly ParticlesView _hintParticleView;
        private readonly ParticlesView _hintParticlesBurstView;
        /// <summary>
        /// Non-null only during the flight, which makes it the guard in Update.
        /// </summary>
        private Motion? _motion;

        public HintRewardMotionProcess(Vector3 startPosition, Vector3 finishPosition, ParticlesView hintParticleView, ParticlesView hintParticlesBurstView)
        {
            _startPosition = startPosition;
            _finishPosition = finishPosition;
            _hintParticleView = hintParticleView;
            _hintParticlesBurstView = hintParticlesBurstView;
        }

        protected override void DoStart()
        {
            // Only x and y take part in the motion; Update puts z back as 0.
            _motion = new UniformMotion(new UniformMotion.ArgsSet1(
                new Brem.BremLib.Vector2(_startPosition.X, _startPosition.Y),
                new Brem.BremLib.Vector2(_finishPosition.X, _finishPosition.Y),
                FlightTime, null));
        }

        public override void Update(float dt)
        {
            // Before the start and after landing there is nothing to move, so an extra call has no
            // effect.
            if (_motion == null)
                return;
            _motion.Update(dt);
            var at = _motion.CurrentPosition;
            _hintParticleView.Object.Placement.WorldPosition = new Vector3(at.x, at.y, 0f);
            // The position is applied before this test, so the last step is drawn too and the
            // burst starts from where the particle ended.
            if (!_motion.IsFinished)
                return;
            _hintParticlesBurstView.Object.SetActive(true);
            _hintParticlesBurstView.StartPlay();
            // Takes the particle's final position, so the burst appears just where the flight
            // ended.
            _hintParticlesBurstView.Object.Placement.WorldPosition = _hintParticleView.Object.Placement.WorldPosition;
            _hintParticleView.StopPlay();
            // Cleared before Finish, so a further Update cannot start the burst again.
            _motion = null;
            Finish();
        }

        protected override void DoFinish()
        {
        }

        protected override void DoReset()
        {
        }
    }

    /// <summary>Counts the score up by the hint's bonus and marks the hint with it.</summary>
    public class IncPointsProcess : Process
    {
        private readonly TextView _pointsTextView;
        /// <summary>
        /// The total to show after this hint, worked out in advance, so the label's text never has
        /// to be read back as a number.
        /// </summary>
        private readonly int _points;
        private readonly HintButtonView _hintButtonView;

        public IncPointsProcess(TextView pointsTextView, int points, HintButtonView hintButtonView)
        {
            _pointsTextView = pointsTextView;
            _points = points;
            _hintButtonView = hintButtonView;
        }

        protected override void DoStart()
        {
            _pointsTextView.SetText(_points.ToString(CultureInfo.InvariantCulture));
            // Marks the hint with its worth at the moment the score grows by the same amount.
            _hintButtonView.SetPoints(RevealMode.HINT_PRICE);
            Finish();
        }
    }
}
