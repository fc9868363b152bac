/*
 * Turns a CommonField into card views and animates them. Set stores the field, picks a picture
 * source and loads it; a finished load leads to UpdateStructure, which swaps the old views for new
 * ones and raises Updated. RevealField, CloseField and TakeAwayField only register motions, while
 * OnFrame moves the views along them and runs the handlers after each pass. _buildRequest ties a
 * load to the Set that asked for it, and _insideOfUpdate holds back a Set made by a handler until
 * the frame's motions are done. DoInit has to run before Set, because it supplies the resource
 * manager and the view factory.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>
/// The card field: for each game it takes the pictures of the chosen group (or of every group for the
/// mixed set), gives each pair its own picture, lays card views out in one of three fixed grids and
/// reports <see cref="Updated"/> when the field is ready. It runs the cards' turning and take-away motions
/// and calls their handlers back: a motion reaches its end in one frame and its handler runs in the next.
/// </summary>
public class FieldView : View
{
    public delegate void MotionAction(FieldElementView fieldElementView);

    public const string MixLogoPath = "UI/Logo/mixLogo";
    public const string LogoMiniName = "logoMini";

    public struct MotionStruct
    {
        public Motion Motion;
        public MotionAction? FinishedMotionHandler;
    }

    /// <summary>
    /// A copy of a finished motion's entry, needed because the entry leaves its dictionary before
    /// the handler runs.
    /// </summary>
    private struct FinishedNote
    {
        public FieldElement Element;
        public Motion Motion;
        public MotionAction? Handler;
    }

    private static readonly Vector2 TakeAwayPoint = new(0f, -10f);

    [SceneField(Optional = true)] private FieldViewCoroutineSupport? _fieldViewCoroutineSupport;

    private CommonField? _field;
    private Vector2[] _positions = Array.Empty<Vector2>();
    /// <summary>
    /// Changed only in UpdateStructure, so while a load is pending it still maps the cards of the
    /// previous build.
    /// </summary>
    private readonly Dictionary<FieldElement, FieldElementView> _fieldElementViews = new();
    /// <summary>
    /// The same views in card index order: the indexer checks its range against this list, and the
    /// next build releases what is in it.
    /// </summary>
    private readonly List<FieldElementView> _builtViews = new();
    /// <summary>
    /// Holds at most one turn per card. Slides are kept apart in _motions, so a card can turn and
    /// slide at the same time.
    /// </summary>
    private readonly Dictionary<FieldElement, MotionStruct> _rotateMotions = new();
    private readonly List<FinishedNote> _rotateFinishedMotions = new();
    private readonly Dictionary<FieldElement, MotionStruct> _motions = new();
    private readonly List<FinishedNote> _finishedMotions = new();
    // Motions no card uses any more, set up again for the next turn or slide: a turn makes no new objects.
    private readonly Stack<CardMotion> _spareMotions = new();
    private Sprite? _logoMini;
    private ResourceManager? _resourceManager;
    private IFactory<FieldElementView>? _fieldElementViewFactory;
    private bool _inited;
    private bool _insideOfUpdate;
    /// <summary>
    /// Raised by a Set made during OnFrame. Several such calls in one frame lead to a single build,
    /// of the last field stored.
    /// </summary>
    private bool _setAfterUpdate;
    private int _buildRequest;

    public event ViewHandler? Updated;

    public CommonField? Field => _field;
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Size { get; private set; }
    public bool Ready { get; private set; }

    /// <summary>How many builds were asked for so far; a load finishing for an older request is dropped.</summary>
    public int BuildRequest => _buildRequest;

    /// <summary>Card centres of the last build, by card index.</summary>
    public IReadOnlyList<Vector2> Positions => _positions;

    /// <summary>The card view at (column i, row j) of the current build, or none outside it.</summary>
    public FieldElementView? this[int i, int j]
    {
        get
        {
            // Cards are numbered row by row, so the row width is the multiplier: with 28 cards,
            // column 2 of row 1 is 2 + 1 * 7 = 9.
            var w = Size switch { 16 => 4, 28 => 7, 40 => 8, _ => 0 };
            var index = i + j * w;
            if (_field == null || index < 0 || index >= _builtViews.Count) return null;
            // A valid index is not enough: with 28 cards, column 7 of row 0 gives index 7, which
            // belongs to column 0 of row 1.
            if (i < 0 || j < 0 || i >= Width || j >= Height) return null;
            FieldElement element;
            // Set stores a new field before its views are built, so _field can be shorter than
            // _builtViews and an index that passed the checks above can still lie outside it.
            try
            {
                element = _field[index];
            }
            catch (ArgumentOutOfRangeException)
            {
                return null;
            }
            return _fieldElementViews.GetValueOrDefault(element);
        }
    }

    public FieldElementView? Get(FieldElement fieldElement) => _fieldElementViews.GetValueOrDefault(fieldElement);

    /// <summary>Where a card view lies on the grid of the current build.</summary>
    public bool TryGetPosition(FieldElementView view, out int column, out int row)
    {
        // Looks at every cell through the indexer and compares by reference, so only a view of the
        // current build is found; for any other view both outputs are -1.
        for (var j = 0; j < Height; j++)
            for (var i = 0; i < Width; i++)
                if (ReferenceEquals(this[i, j], view))
                {
                    column = i;
                    row = j;
                    return true;
                }
        column = -1;
        row = -1;
        return false;
    }

    protected override void DoInit(Data? data)
    {
        Trace.Assert(!_inited, "FieldView is already initialised");
        if (data is MainView.CommonData common)
        {
            _resourceManager = common.ResourceManager;
            _fieldElementViewFactory = common.FactoriesManager?.FieldElementViewFactory;
        }
        else
        {
            _resourceManager = null;
            _fieldElementViewFactory = null;
        }
        _inited = true;
    }

    /// <summary>
    /// Starts a build and drops the running motions without calling their handlers. Updated tells
    /// when the views exist, which happens before this returns if the atlas is already loaded.
    /// </summary>
    public void Set(CommonField field)
    {
        _field = field;
        Ready = false;
        // Only the field is noted here, since going on would clear the motions and finished lists
        // that OnFrame is still working through. OnFrame calls Set again after its two passes.
        if (_insideOfUpdate)
        {
            _setAfterUpdate = true;
            return;
        }
        ClearMotions();
        var request = ++_buildRequest;

        // A challenge does not use the mixed set even when Mix is on; it goes on to a single group
        // below.
        if (GameLogicEnv.Mix && GameLogicEnv.CurrentGameType != GameType.CHALLENGE)
        {
            if (_fieldViewCoroutineSupport == null)
                throw new InvalidOperationException("The mixed set needs its loader.");
            // LoadMix loads its first group through this resource manager, so it has to be handed
            // over first.
            _fieldViewCoroutineSupport.SetInit(_resourceManager!);
            _fieldViewCoroutineSupport.LoadMix(faces =>
            {
                // Only the latest request may build: if another Set raised _buildRequest from 3 to
                // 4 while the faces for 3 were loading, the callback for 3 stops here.
                if (request != _buildRequest) return;
                // One face per pair, so 40 cards need 20. Groups that failed to load can leave the
                // mix short, and checking here ends in BuildFailed, where UpdateStructure would
                // throw.
                if (faces.Count < field.ElementsAmount / 2)
                {
                    FailBuild($"the mixed set has {faces.Count} pictures, the field needs {field.ElementsAmount / 2}");
                    return;
                }
                UpdateStructure(field, faces, _fieldViewCoroutineSupport.LogoMini);
            });
            return;
        }

        var themes = GameLogicEnv.Themes?.Data;
        if (themes == null || themes.Count == 0)
        {
            FailBuild("there is no picture group to deal from");
            return;
        }
        // A random group or a challenge draws from the whole list; otherwise GameIndex is used as
        // it stands and has to lie within the list.
        var index = GameLogicEnv.RndGroup || GameLogicEnv.Challenge != null
            ? GameRandom.Source.Range(0, themes.Count)
            : GameLogicEnv.GameIndex;
        var path = themes[index].Path;
        var handle = _resourceManager!.LoadSpriteAtlas(path, false);
        if (handle.IsFinished)
        {
            BuildFromAtlas(field, handle);
            return;
        }
        handle.Finished += sender =>
        {
            // A newer Set has been asked for meanwhile: this load no longer decides the field.
            if (request != _buildRequest) return;
            BuildFromAtlas(field, sender);
        };
    }

    /// <summary>Raised instead of <see cref="Updated"/> when the field cannot be built: its pictures did not load.</summary>
    public event ViewHandler? BuildFailed;

    /// <summary>
    /// Ready stays false, as Set left it, and the views of the previous build stay in place.
    /// </summary>
    private void FailBuild(string why)
    {
        Services.Log.Error($"The card field cannot be dealt: {why}.");
        BuildFailed?.Invoke(this);
    }

    public void RevealField(FieldElement card, float time, MotionAction? handler, bool useEnv)
    {
        var view = Get(card);
        if (view == null) return;
        // Comes before the time check, because a turn still running would overwrite the angle set
        // below in the next frame. The handler of the dropped turn is not called.
        StopMotion(_rotateMotions, card);
        // Without time to turn, the angle is set at once, no sound is played and the handler is
        // not called.
        if (time <= 0f)
        {
            view.RotationY = 180f;
            return;
        }
        if (useEnv) view.PlaySound();
        StartTurn(card, view, 180f, time, handler);
    }

    public void CloseField(FieldElement card, float time, MotionAction? handler)
    {
        var view = Get(card);
        if (view == null) return;
        StopMotion(_rotateMotions, card);
        if (time <= 0f)
        {
            view.RotationY = 0f;
            return;
        }
        StartTurn(card, view, 0f, time, handler);
    }

    public void TakeAwayField(FieldElement card, float time, MotionAction? handler)
    {
        var view = Get(card);
        if (view == null) return;
        StopMotion(_motions, card);
        if (time <= 0f)
        {
            view.Center = TakeAwayPoint.ToSceneVector2();
            return;
        }
        var motion = NewMotion(view.Center.ToVector2(), TakeAwayPoint, time);
        // Lifted above the 0 of resting cards for the length of the slide; OnFrame sets it back to
        // 0 and hides the view at the end.
        view.ZOrder = 1;
        _motions[card] = new MotionStruct { Motion = motion, FinishedMotionHandler = handler };
    }

    /// <summary>Whether a card is turning or sliding right now.</summary>
    public bool IsMoving(FieldElement card) => _rotateMotions.ContainsKey(card) || _motions.ContainsKey(card);

    /// <summary>
    /// Each pass shows a motion's position, notes whether it has finished and only then advances
    /// it. A reveal of 0.5 s at 0.25 s per frame thus shows 0, 90 and 180 degrees in three frames,
    /// and the handler runs in the third.
    /// </summary>
    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        _insideOfUpdate = true;
        try
        {
            foreach (var (card, ms) in _rotateMotions)
            {
                var view = Get(card);
                if (view != null)
                    view.RotationY = ms.Motion.CurrentPosition.y;
                // Only noted here: a handler may start another motion, and adding to a dictionary
                // inside its own foreach makes the loop throw.
                if (ms.Motion.IsFinished)
                    _rotateFinishedMotions.Add(new FinishedNote { Element = card, Motion = ms.Motion, Handler = ms.FinishedMotionHandler });
                ms.Motion.Update(dt);
            }
            EndFinished(_rotateMotions, _rotateFinishedMotions);

            foreach (var (card, ms) in _motions)
            {
                var view = Get(card);
                if (view != null)
                {
                    view.Center = ms.Motion.CurrentPosition.ToSceneVector2();
                    if (ms.Motion.IsFinished)
                    {
                        view.ZOrder = 0;
                        view.Hide();
                    }
                }
                if (ms.Motion.IsFinished)
                    _finishedMotions.Add(new FinishedNote { Element = card, Motion = ms.Motion, Handler = ms.FinishedMotionHandler });
                ms.Motion.Update(dt);
            }
            EndFinished(_motions, _finishedMotions);
        }
        finally
        {
            _insideOfUpdate = false;
        }
        // Has to follow the reset of _insideOfUpdate, or Set would merely put itself off once
        // more.
        if (_setAfterUpdate)
        {
            _setAfterUpdate = false;
            if (_field != null) Set(_field);
        }
    }

    private void StartTurn(FieldElement card, FieldElementView view, float to, float time, MotionAction? handler)
    {
        // Starts from the present angle, so a card closed at 90 degrees turns back from 90 and
        // takes the full time for it. The angle travels in y, where OnFrame reads it.
        var from = view.RotationY;
        var motion = NewMotion(new Vector2(0f, from), new Vector2(0f, to), time);
        _rotateMotions[card] = new MotionStruct { Motion = motion, FinishedMotionHandler = handler };
    }

    private UniformMotion NewMotion(Vector2 from, Vector2 to, float time)
    {
        if (!_spareMotions.TryPop(out var motion))
            return new CardMotion(from, to, time);
        motion.Restart(from, to, time);
        return motion;
    }

    /// <summary>Drops the motions that finished this frame, then tells their handlers that the card arrived.</summary>
    private void EndFinished(Dictionary<FieldElement, MotionStruct> motions, List<FinishedNote> finished)
    {
        // All finished motions are dropped before the first handler runs, so a motion started by a
        // handler is not removed here, even when it reuses the object just put aside.
        foreach (var note in finished)
        {
            // A handler before this one may already have started a new motion for the card.
            if (motions.TryGetValue(note.Element, out var running) && running.Motion == note.Motion)
                StopMotion(motions, note.Element);
        }
        // Runs by index because a handler that calls UpdateStructure clears the list of finished
        // turns, which a foreach would not survive. A card without a view in the current build is
        // passed over.
        for (var k = 0; k < finished.Count; k++)
        {
            var note = finished[k];
            if (note.Handler != null && Get(note.Element) is { } view)
                note.Handler(view);
        }
        finished.Clear();
    }

    /// <summary>Drops a card's motion from the running ones and keeps the object for a later one.</summary>
    private void StopMotion(Dictionary<FieldElement, MotionStruct> motions, FieldElement card)
    {
        if (motions.Remove(card, out var stopped) && stopped.Motion is CardMotion spare)
            _spareMotions.Push(spare);
    }

    private void StopAll(Dictionary<FieldElement, MotionStruct> motions)
    {
        foreach (var running in motions.Values)
            if (running.Motion is CardMotion spare)
                _spareMotions.Push(spare);
        motions.Clear();
    }

    private void ClearMotions()
    {
        StopAll(_rotateMotions);
        _rotateFinishedMotions.Clear();
        StopAll(_motions);
        _finishedMotions.Clear();
    }

    private void BuildFromAtlas(CommonField field, ResourceManager.AsyncOpHandle handle)
    {
        if (handle.Failed)
        {
            FailBuild($"the pictures of \"{handle.Name}\" did not load ({handle.Error})");
            return;
        }
        var atlasName = handle.Name;
        var atlas = ResourceManager.GetSpriteAtlas(atlasName);
        var faces = new List<Sprite>();
        // One sprite of the atlas is the back, fetched by name below; the faces are named by
        // number from 0. An atlas of 21 sprites is asked for "0" to "19", and a missing number is
        // skipped.
        for (var k = 0; k < atlas.SpriteCount - 1; k++)
        {
            var face = ResourceManager.GetSpriteInAtlas(atlasName, k.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (face != null) faces.Add(face);
        }
        _logoMini = ResourceManager.GetSpriteInAtlas(atlasName, LogoMiniName);
        UpdateStructure(field, faces, _logoMini);
    }

    /// <summary>Builds the card views for the field with these faces and this back.</summary>
    public void UpdateStructure(CommonField field, IReadOnlyList<Sprite> faces, Sprite? back)
    {
        var pairs = field.ElementsAmount / 2;
        // Thrown before anything is released, so the previous views are still whole afterwards.
        if (field.ElementsAmount > 1 && faces.Count < pairs)
            throw new InvalidOperationException($"The picture group has {faces.Count} faces, the field needs {pairs}.");

        var spriteIndexes = new Dictionary<int, Sprite>();
        if (field.ElementsAmount > 1)
        {
            // Drawing from the list of unused indexes gives each pair a different face. With 0, 1,
            // 2, 3 free, a draw of 1 takes face 1 and leaves 0, 2, 3, so a second draw of 1 takes
            // face 2.
            var free = new List<int>(faces.Count);
            for (var k = 0; k < faces.Count; k++) free.Add(k);
            for (var id = 0; id < pairs; id++)
            {
                var at = GameRandom.Source.Range(0, free.Count);
                spriteIndexes[id] = faces[free[at]];
                free.RemoveAt(at);
            }
        }

        // Turns may have been started on the old views after Set cleared the motions, while the
        // load was pending; they must not outlive the views released next.
        StopAll(_rotateMotions);
        _rotateFinishedMotions.Clear();
        foreach (var old in _builtViews)
            _fieldElementViewFactory?.Release(old);
        _builtViews.Clear();
        _fieldElementViews.Clear();

        Layout(field.ElementsAmount);

        for (var k = 0; k < field.ElementsAmount; k++)
        {
            var view = _fieldElementViewFactory!.Request();
            view.Object.SetParent(Object, false);
            var card = field[k];
            _fieldElementViews[card] = view;
            _builtViews.Add(view);
            // The state is set in full here and below, because a view used before may have been
            // turned face up, hidden, moved off the grid or lifted.
            view.RotationY = 0f;
            view.SetTheme(spriteIndexes, back);
            view.Show();
            view.FieldElement = card;
            if (k < _positions.Length)
                view.Center = _positions[k].ToSceneVector2();
            view.AcceptClick = true;
            view.ZOrder = 0;
        }
        _logoMini = back;
        // Set before the event, so that handlers of Updated already find the field ready.
        Ready = true;
        Updated?.Invoke(this);
    }

    private void Layout(int amount)
    {
        // An amount without a grid changes only Size and leaves Width, Height and _positions
        // alone; the length check in UpdateStructure then keeps it from reading past the
        // positions.
        Size = amount;
        float step, x0, y0;
        switch (amount)
        {
            case 16: Width = 4; Height = 4; step = 1.2f; x0 = -1.8f; y0 = 2.05f; break;
            case 28: Width = 7; Height = 4; step = 1.2f; x0 = -3.6f; y0 = 2.0f; break;
            case 40: Width = 8; Height = 5; step = 1.1f; x0 = -3.875f; y0 = 2.45f; break;
            default: return;
        }
        _positions = new Vector2[amount];
        for (var k = 0; k < amount; k++)
        {
            // For 28 cards, k = 9 gives column 2 and row 1, so the centre is (1.2 * 2 - 3.6, 2.0 -
            // 1.2 * 1) = (-1.2, 0.8). Rows go downwards from y0.
            var c = k % Width;
            var r = k / Width;
            _positions[k] = new Vector2(step * c + x0, y0 - step * r);
        }
    }

    /// <summary>A straight motion by time that can be set up again from new ends.</summary>
    private sealed class CardMotion : UniformMotion
    {
        /// <summary>
        /// The very object given to the base constructor, kept so that Restart can change the end
        /// and the time through it.
        /// </summary>
        private readonly ArgsSet1 _args;

        public CardMotion(Vector2 from, Vector2 to, float time) : this(new ArgsSet1(from, to, time, null))
        {
        }

        private CardMotion(ArgsSet1 args) : base(args)
        {
            _args = args;
        }

        public void Restart(Vector2 from, Vector2 to, float time)
        {
            // The new end and time are written before Recalc, which works the motion out again
            // from the new start.
            _args.FinishPos = to;
            _args.TotalTime = time;
            Recalc(from);
        }
    }
}
