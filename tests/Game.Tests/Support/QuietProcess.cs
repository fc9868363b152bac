namespace Game.Tests.Support;

/// <summary>
/// Tests that weigh the whole process's heap or count a thread's allocations to the byte: they run after
/// the others, alone, so no test beside them counts as their memory.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class QuietProcess
{
    public const string Name = "quiet process";
}
