namespace MemoryGame;

/// <summary>
/// One player slot. Every property raises its own change event so the HUD can follow it; the counters and
/// the turn flag raise also for an equal value, because the new-game state relies on that to redraw.
/// </summary>
public class Player
{
    public delegate void Action(Player player);

    private bool _active;
    private bool _activeGamer;
    private int _iconIndex;
    private int _points;
    private int _steps;
    private AI? _ai;

    public Player(int index)
    {
        Index = index;
    }

    public event Action? ActiveChanged;
    public event Action? ActiveGamerChanged;
    public event Action? IconChanged;
    public event Action? PointsChanged;
    public event Action? StepsChanged;
    public event Action? AiChanged;

    public int Index { get; set; }

    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value) return;
            _active = value;
            ActiveChanged?.Invoke(this);
        }
    }

    public bool ActiveGamer
    {
        get => _activeGamer;
        set
        {
            _activeGamer = value;
            ActiveGamerChanged?.Invoke(this);
        }
    }

    public int IconIndex
    {
        get => _iconIndex;
        set
        {
            if (_iconIndex == value) return;
            _iconIndex = value;
            IconChanged?.Invoke(this);
        }
    }

    public int Points
    {
        get => _points;
        set
        {
            _points = value;
            PointsChanged?.Invoke(this);
        }
    }

    public int Steps
    {
        get => _steps;
        set
        {
            _steps = value;
            StepsChanged?.Invoke(this);
        }
    }

    public AI? AI
    {
        get => _ai;
        set
        {
            if (ReferenceEquals(_ai, value)) return;
            _ai = value;
            AiChanged?.Invoke(this);
        }
    }
}
