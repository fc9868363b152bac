/*
 * Turns the events of an observable list into add and remove commands and lets a state machine
 * play them one job at a time. Init builds the machine once, queues the elements already in the
 * list and subscribes to its events. Each event then goes through ExecuteCommand, which starts the
 * job when the machine is idle and otherwise leaves it in a pool for CheckState. OnFrame drives
 * the machine and with it the running flights. The states work on the pools, places and cell
 * factory held here.
 */
using Brem.BremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// Shows the head of an observable list in a fixed number of places and animates every change: new elements
/// fly into place 0 while the shown ones slide on, removed ones fly out to a fixed point while the rest
/// close up. Changes that arrive while an animation runs wait in the adding and removing pools.
/// </summary>
public partial class ActionListView : RectGeomView
{
    public delegate void Action(ActionListView actionListView);

    [SceneField]
    private Vector2[] _elementPositions = [];

    [SceneField]
    private Vector2 _startPosition = Vector2.Zero;

    [SceneField]
    private Vector2 _finishPosition = Vector2.Zero;

    [SceneField]
    private DataView? _dataViewInst = null;

    private StateMachine? _stateMachine;
    private IdleState? _idleState;
    private CheckState? _checkState;
    private AddingState? _addingState;
    private RemovingState? _removingState;
    private ActionList<Data>? _actionList;
    private IFactory<DataView>? _dataViewFactory;
    private readonly List<AddCommand> _addCommandsPool = new();
    private readonly List<RemoveCommand> _removeCommandsPool = new();

    public event Action? StateChanged;

    /// <summary>
    /// Reports the state last entered; the jobs themselves go by the machine's state, not by this
    /// value.
    /// </summary>
    public State CurrentState { get; set; }

    public Elements? VisibleElements { get; set; }

    public IMotionBehaviour? MotionBehaviour { get; set; }

    public IViewBehaviour? ViewBehaviour { get; set; }

    /// <summary>The elements waiting to be brought in, oldest first.</summary>
    public Data[] DataInAddingPool => _addCommandsPool.Select(c => c.Data).ToArray();

    /// <summary>The removals waiting their turn, oldest first.</summary>
    public Data[][] DataInRemovingPool => _removeCommandsPool.Select(c => c.Data).ToArray();

    /// <summary>
    /// A call with the list already followed returns at once and leaves the behaviours as they are.
    /// A change of list also empties the former list itself, not just its display. With [A, B, C]
    /// and two places, A flies in at once, B then pushes it to place 1, and C waits until a removal
    /// frees a place.
    /// </summary>
    public void Init(ActionList<Data> actionList, IMotionBehaviour? motionBehaviour, IViewBehaviour? viewBehaviour)
    {
        ArgumentNullException.ThrowIfNull(actionList);
        if (ReferenceEquals(actionList, _actionList))
            return;
        // Set before any command below, because the first flight asks for its motion at once.
        MotionBehaviour = motionBehaviour ?? new DefaultMotionBehaviour();
        ViewBehaviour = viewBehaviour;
        if (_actionList != null)
        {
            // The old list's elements leave through the clearing path; after that the view stops following
            // that list, so its later changes cannot show up here.
            _actionList.Clear();
            Unhook(_actionList);
        }
        if (_stateMachine == null)
            CreateMachine();
        // ExecuteCommand starts a job only from Idle; without this first state every command would
        // just be queued.
        if (_stateMachine!.State == null)
            _stateMachine.State = _idleState;

        _actionList = actionList;
        for (int i = 0; i < actionList.Count; i++)
            ExecuteCommand(new AddCommand(actionList[i]));
        // Removing a handler that is not there does nothing, so this ensures a single subscription
        // to each event.
        Unhook(actionList);
        actionList.ElementsAdded += ActionListOnElementsAdded;
        actionList.ElementsRemoved += ActionListOnElementsRemoved;
        actionList.ElementsUpdated += ActionListOnElementsUpdated;
        actionList.Cleared += ActionListOnCleared;
    }

    protected override void OnFrame() => _stateMachine?.Update();

    private void CreateMachine()
    {
        var template = _dataViewInst ?? throw new InvalidOperationException($"ActionListView '{GameObject.Name}' has no _dataViewInst set.");
        _stateMachine = new StateMachine();
        _dataViewFactory = new SimpleObjectFactory<DataView>(template, TemplateCopy.Of, view => view.Hide());
        // The number of places is fixed here, at the first Init, by the length of
        // _elementPositions.
        VisibleElements = new Elements(_elementPositions.Length);
        _idleState = new IdleState { StateMachine = _stateMachine };
        _checkState = new CheckState(_addCommandsPool, _removeCommandsPool, VisibleElements) { StateMachine = _stateMachine };
        _addingState = new AddingState(this, _startPosition, _elementPositions, _dataViewFactory, VisibleElements) { StateMachine = _stateMachine };
        _removingState = new RemovingState(this, _startPosition, _finishPosition, _elementPositions, _dataViewFactory, VisibleElements, _addCommandsPool)
            { StateMachine = _stateMachine };
        _checkState.AddingState = _addingState;
        _checkState.RemovingState = _removingState;
        _checkState.IdleState = _idleState;
        _addingState.CheckState = _checkState;
        _removingState.CheckState = _checkState;
        HookEntry(_idleState, State.Idle);
        HookEntry(_checkState, State.Check);
        HookEntry(_addingState, State.Add);
        HookEntry(_removingState, State.Remove);
    }

    private void HookEntry(BremLib.State state, State number)
    {
        // CurrentState is written first, so a StateChanged handler reads the state just entered.
        state.Entered += _ =>
        {
            CurrentState = number;
            StateChanged?.Invoke(this);
        };
    }

    private void Unhook(ActionList<Data> list)
    {
        list.ElementsAdded -= ActionListOnElementsAdded;
        list.ElementsRemoved -= ActionListOnElementsRemoved;
        list.ElementsUpdated -= ActionListOnElementsUpdated;
        list.Cleared -= ActionListOnCleared;
    }

    private void ActionListOnElementsAdded(ActionList<Data> list, Data[] elements)
    {
        foreach (var element in elements)
            ExecuteCommand(new AddCommand(element));
    }

    private void ActionListOnElementsRemoved(ActionList<Data> list, Data[] elements) => ExecuteCommand(new RemoveCommand(elements));

    /// <summary>
    /// The removal goes first to make room: with full places [A, B], replacing B by X lets B fly
    /// out, then X enters place 0 and A ends in place 1.
    /// </summary>
    private void ActionListOnElementsUpdated(ActionList<Data> list, Data[] removedElements, Data[] addedElements)
    {
        ExecuteCommand(new RemoveCommand(removedElements));
        foreach (var element in addedElements)
            ExecuteCommand(new AddCommand(element));
    }

    private void ActionListOnCleared(ActionList<Data> list) => ClearAll();

    /// <summary>
    /// Waiting removals are dropped as well: their elements were waiting or shown, both of which
    /// are taken out here, so they would find nothing later and throw.
    /// </summary>
    private void ClearAll()
    {
        _addCommandsPool.Clear();
        _removeCommandsPool.Clear();
        var shown = new List<Data>();
        var places = VisibleElements!;
        for (int i = 0; i < places.Length; i++)
        {
            // A view still flying in already holds place 0, so it is included.
            if (places.IsOccupied(i) && places[i]!.Data is { } data)
                shown.Add(data);
        }
        ExecuteCommand(new RemoveCommand(shown.ToArray()));
    }

    /// <summary>
    /// An addition is queued even when the machine is idle if no place is free; it then comes in
    /// with a later removal. A removal needs no such test.
    /// </summary>
    private void ExecuteCommand(Command command)
    {
        bool idle = ReferenceEquals(_stateMachine!.State, _idleState);
        switch (command)
        {
            case AddCommand add:
                if (idle && VisibleElements!.FreePlaces > 0)
                {
                    _addingState!.SetData(add.Data);
                    _stateMachine.State = _addingState;
                }
                else
                {
                    _addCommandsPool.Add(add);
                }
                break;
            case RemoveCommand remove:
                if (idle)
                {
                    _removingState!.SetData(remove.Data);
                    _stateMachine.State = _removingState;
                }
                else
                {
                    _removeCommandsPool.Add(remove);
                }
                break;
        }
    }
}
