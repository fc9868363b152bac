/*
 * Plays the additions and removals of an ActionListView as a state machine that handles one
 * command at a time. CheckState takes the first waiting command and passes its data through
 * SetData to AddingState or RemovingState, whose Enter reassigns the places at once and records a
 * motion for each view that has to travel. FlightState.Update then advances those motions frame by
 * frame and returns to CheckState when none is left, so the next command starts from settled
 * places. This works only if the states are built over the same Elements and the same list of
 * waiting additions.
 */
using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

public partial class ActionListView
{
    /// <summary>
    /// Has no step of its own that leaves it: a command that arrives meanwhile is picked up only
    /// once CheckState is entered again.
    /// </summary>
    public class IdleState : BremLib.State
    {
    }

    /// <summary>Picks the next job: a waiting removal first, then a waiting element when a place is free, else Idle.</summary>
    public class CheckState : BremLib.State
    {
        private readonly List<AddCommand> _addCommandsPool;
        private readonly List<RemoveCommand> _removeCommandsPool;
        private readonly Elements _visibleElements;

        public CheckState(List<AddCommand> addCommandsPool, List<RemoveCommand> removeCommandsPool, Elements visibleElements)
        {
            _addCommandsPool = addCommandsPool;
            _removeCommandsPool = removeCommandsPool;
            _visibleElements = visibleElements;
        }

        /// <summary>
        /// The states point at one another, so these links are set after construction, and they
        /// must be set before the first Enter.
        /// </summary>
        public AddingState? AddingState { get; set; }

        public RemovingState? RemovingState { get; set; }

        public IdleState? IdleState { get; set; }

        public override void Enter()
        {
            base.Enter();
            if (_removeCommandsPool.Count > 0)
            {
                var command = _removeCommandsPool[0];
                _removeCommandsPool.RemoveAt(0);
                // The data goes in before the switch, because the Enter of the next state already
                // works on it.
                RemovingState!.SetData(command.Data);
                StateMachine!.State = RemovingState;
            }
            else if (_visibleElements.FreePlaces > 0 && _addCommandsPool.Count > 0)
            {
                var command = _addCommandsPool[0];
                _addCommandsPool.RemoveAt(0);
                AddingState!.SetData(command.Data);
                StateMachine!.State = AddingState;
            }
            else
            {
                StateMachine!.State = IdleState;
            }
        }
    }

    /// <summary>The flights shared by the adding and the removing state: each motion moves one view.</summary>
    public abstract class FlightState : BremLib.State
    {
        protected readonly GeomView _parentView;
        protected readonly Vector2 _startPosition;
        /// <summary>
        /// Indexed like the places in Elements, so it needs at least as many entries as there are
        /// places.
        /// </summary>
        protected readonly Vector2[] _elementPositions;
        protected readonly IFactory<DataView> _dataViewFactory;
        protected readonly Elements _visibleElements;
        protected readonly Dictionary<Motion, DataView> _viewMotions = new();
        /// <summary>
        /// Keyed by view, which allows one flight per view at a time; a single addition or removal
        /// moves no view twice.
        /// </summary>
        protected readonly Dictionary<DataView, MotionType> _motionTypes = new();
        protected readonly List<Motion> _finishedMotions = new();
        private readonly List<Motion> _Pass = new();

        protected FlightState(GeomView parentView, Vector2 startPosition, Vector2[] elementPositions, IFactory<DataView> dataViewFactory,
            Elements visibleElements)
        {
            _parentView = parentView;
            _startPosition = startPosition;
            _elementPositions = elementPositions;
            _dataViewFactory = dataViewFactory;
            _visibleElements = visibleElements;
        }

        public CheckState? CheckState { get; set; }

        public IMotionBehaviour? MotionBehaviour => (_parentView as ActionListView)?.MotionBehaviour;

        public IViewBehaviour? ViewBehaviour => (_parentView as ActionListView)?.ViewBehaviour;

        /// <summary>
        /// Advances every flight by the frame's scaled time. A view shows where its motion was one frame
        /// earlier, and exactly its end point when it finishes. With no flight left the view checks for more work.
        /// </summary>
        public override void Update()
        {
            float dt = _parentView.Time.DeltaTime;
            _Pass.Clear();
            // The loop runs over a copy of the keys, so a flight recorded during the pass cannot
            // break the enumeration; it first moves in the next frame.
            _Pass.AddRange(_viewMotions.Keys);
            foreach (var motion in _Pass)
            {
                var view = _viewMotions[motion];
                view.Center = motion.CurrentPosition.ToSceneVector2();
                motion.Update(dt);
                var type = _motionTypes[view];
                // The progress passed on is the one after this frame's step, so it runs one step
                // ahead of the position just shown.
                ViewBehaviour?.Update(view, type, motion.TrajectoryTraveledPerc01());
                if (!motion.IsFinished)
                    continue;
                view.Center = motion.CurrentPosition.ToSceneVector2();
                _finishedMotions.Add(motion);
                OnFlightFinished(motion, view, type);
            }
            foreach (var motion in _finishedMotions)
            {
                if (_viewMotions.Remove(motion, out var view))
                    _motionTypes.Remove(view);
            }
            _finishedMotions.Clear();
            // Also when no flight was ever recorded (a removal that failed before any): the view must not stay busy.
            if (_viewMotions.Count == 0)
                StateMachine!.State = CheckState;
        }

        protected virtual void OnFlightFinished(Motion motion, DataView view, MotionType type)
        {
        }

        /// <summary>Records a flight; a behaviour that gives no motion puts the view straight at its end point.</summary>
        protected Motion? Fly(DataView view, MotionType type, Vector2 from, Vector2 to)
        {
            // The motion is the key of the flight, so a behaviour has to return a new object for
            // each call; a shared one would replace the flight recorded before it.
            var motion = MotionBehaviour?.Get(type, from.ToVector2(), to.ToVector2());
            if (motion == null)
            {
                view.Center = to;
                return null;
            }
            _viewMotions[motion] = view;
            _motionTypes[view] = type;
            return motion;
        }

        /// <summary>
        /// Takes a cell from the factory and shows it last, so that a reused cell never appears
        /// with its former payload or at its former position.
        /// </summary>
        protected DataView BringIn(Data data)
        {
            var view = _dataViewFactory.Request();
            view.Data = data;
            view.SetParent(_parentView, false);
            view.Center = _startPosition;
            view.Show();
            return view;
        }

        /// <summary>
        /// The place changes hands at once while the view is still travelling, so Elements
        /// describes where views will end up. The source place must be occupied, and whatever the
        /// target place held is overwritten.
        /// </summary>
        protected void MoveOn(int from, int to)
        {
            var view = _visibleElements[from]!;
            Fly(view, MotionType.Inner, _elementPositions[from], _elementPositions[to]);
            _visibleElements[to] = view;
            _visibleElements[from] = null;
        }

        protected void ForgetFlights()
        {
            _viewMotions.Clear();
            _motionTypes.Clear();
            _finishedMotions.Clear();
        }
    }

    public class AddingState : FlightState
    {
        private Data? _addedData;

        public AddingState(GeomView parentView, Vector2 startPosition, Vector2[] elementPositions, IFactory<DataView> dataViewFactory,
            Elements visibleElements)
            : base(parentView, startPosition, elementPositions, dataViewFactory, visibleElements)
        {
        }

        public void SetData(Data addedData) => _addedData = addedData;

        /// <summary>
        /// Needs at least one free place, which CheckState checks first; in a full list nothing
        /// would move and the view in place 0 would be overwritten. Going from the last place down
        /// frees each target before the view in front of it moves. For example, A, B, none, C, none
        /// becomes new, A, B, none, C.
        /// </summary>
        public override void Enter()
        {
            var view = BringIn(_addedData!);
            Fly(view, MotionType.ToList, _startPosition, _elementPositions[0]);
            // Every run of views in front of a gap moves one place on, so place 0 becomes free.
            for (int k = _visibleElements.Length - 1; k >= 1; k--)
            {
                if (_visibleElements.IsOccupied(k - 1) && !_visibleElements.IsOccupied(k))
                    MoveOn(k - 1, k);
            }
            _visibleElements[0] = view;
            base.Enter();
        }

        public override void Leave()
        {
            _addedData = null;
            base.Leave();
        }
    }

    public class RemovingState : FlightState
    {
        private readonly Vector2 _finishPosition;
        private readonly List<AddCommand> _addCommandsPool;
        /// <summary>
        /// Tells the flights that end in a release from those of views that stay in the list.
        /// </summary>
        private readonly List<Motion> _removeMotions = new();
        private List<Data> _removeData = new();

        public RemovingState(GeomView parentView, Vector2 startPosition, Vector2 finishPosition, Vector2[] elementPositions,
            IFactory<DataView> dataViewFactory, Elements visibleElements, List<AddCommand> addCommandsPool)
            : base(parentView, startPosition, elementPositions, dataViewFactory, visibleElements)
        {
            _finishPosition = finishPosition;
            _addCommandsPool = addCommandsPool;
        }

        /// <summary>
        /// Copies the array, since found entries are struck from this list during the removal and
        /// the command's own array must not change.
        /// </summary>
        public void SetData(Data[] removeData) => _removeData = new List<Data>(removeData);

        public override void Enter()
        {
            base.Enter();
            // Waiting elements are matched before shown ones: if X is both waiting and shown,
            // removing X once drops the waiting one and the shown one stays.
            DropWaiting();
            FlyOutShown();
            // Both searches strike out what they find, so anything left was neither waiting nor
            // shown. The exception comes after the found elements were handled and before any
            // place is refilled or closed up.
            if (_removeData.Count > 0)
                throw new KeyNotFoundException("Deleted data was not found");
            Refill();
            CloseGaps();
            // With no motion to wait for, the next command is checked at once instead of at the
            // next Update.
            if (_viewMotions.Count == 0)
                StateMachine!.State = CheckState;
        }

        public override void Leave()
        {
            _removeData.Clear();
            _removeMotions.Clear();
            base.Leave();
        }

        protected override void OnFlightFinished(Motion motion, DataView view, MotionType type)
        {
            // Arriving and shifting views keep their places; only a view that flew out goes back
            // to the factory, and not before its flight is over.
            if (!_removeMotions.Remove(motion))
                return;
            _dataViewFactory.Release(view);
        }

        // An element still waiting is dropped from the pool, the newest equal one first.
        private void DropWaiting()
        {
            _removeData.RemoveAll(d =>
            {
                for (int i = _addCommandsPool.Count - 1; i >= 0; i--)
                {
                    if (_addCommandsPool[i].Data.IsEqual(d))
                    {
                        _addCommandsPool.RemoveAt(i);
                        return true;
                    }
                }
                return false;
            });
        }

        // A shown element flies out from its place's position, not from where its view is now.
        private void FlyOutShown()
        {
            // Each entry takes out one view, the one in the lowest matching place. As that place
            // is emptied at once, a second equal entry finds the next equal view.
            _removeData.RemoveAll(d =>
            {
                for (int k = 0; k < _visibleElements.Length; k++)
                {
                    if (!_visibleElements.IsOccupied(k))
                        continue;
                    var view = _visibleElements[k]!;
                    if (!d.IsEqual(view.Data))
                        continue;
                    var motion = Fly(view, MotionType.FromList, _elementPositions[k], _finishPosition);
                    if (motion != null)
                        _removeMotions.Add(motion);
                    else
                        _dataViewFactory.Release(view);
                    _visibleElements[k] = null;
                    return true;
                }
                return false;
            });
        }

        // At most one waiting element comes in per removal.
        private void Refill()
        {
            // The views before the first gap shift by one, last first, to open place 0. With A, B,
            // none, D and N waiting, B goes to place 2, A to place 1 and N to place 0, giving N,
            // A, B, D. Further waiting elements are left to CheckState.
            int g = _visibleElements.FirstFree();
            if (_addCommandsPool.Count == 0 || g < 0)
                return;
            for (int i = g - 1; i >= 0; i--)
                MoveOn(i, i + 1);
            var command = _addCommandsPool[0];
            _addCommandsPool.RemoveAt(0);
            var view = BringIn(command.Data);
            _visibleElements[0] = view;
            Fly(view, MotionType.ToList, _startPosition, _elementPositions[0]);
        }

        /// <summary>
        /// Walking upwards and filling the lowest gap each time keeps the views in order: A, none,
        /// C, none, E becomes A, C, E, none, none. Views shifted by Refill are not moved again,
        /// since every gap left lies behind them.
        /// </summary>
        private void CloseGaps()
        {
            for (int i = 1; i < _visibleElements.Length; i++)
            {
                if (!_visibleElements.IsOccupied(i))
                    continue;
                int free = _visibleElements.FirstFree();
                if (free >= 0 && free < i)
                    MoveOn(i, free);
            }
        }
    }
}
