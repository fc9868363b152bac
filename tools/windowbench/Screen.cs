namespace WindowBench;

/// <summary>What a CPU sample shows.</summary>
internal enum Screen
{
    Bare,
    Menu,
    Game,
}
