namespace WindowBench;

/// <summary>What a CPU sample shows.</summary>
internal enum Screen
{
    Bare,
    Menu,
    Game,

    /// <summary>The developer scene of 40 cards all turning, where every frame changes most of the window.</summary>
    Field,
}
