// Measures headless frames of a 40-card game with four bots (insane, hard, normal, insane): time and bytes
// allocated per frame at the normal time scale and in test mode (x100), on the game's own scene with the
// game started in code and started from the menu through the setup screen; then the games counter and the
// memory over a long run of test-mode games.
// Run by hand: dotnet run -c Release --project tools/gamebench [frames] [games] [--types]
using System.Diagnostics;
using GameBench;
using MemoryGame;

var numbers = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
var frames = numbers.Length > 0 && int.TryParse(numbers[0], out var f) && f > 0 ? f : 20000;
var games = numbers.Length > 1 && int.TryParse(numbers[1], out var g) && g > 0 ? g : 1000;

if (args.Contains("--types"))
{
    // Which types the frames allocate, from the runtime's allocation samples (one per ~100 KB).
    var sampled = BenchGame.InCode(100f);
    sampled.Frames(3000);
    using var listener = new AllocationSampler();
    sampled.Frames(frames * 10);
    foreach (var (type, count) in listener.Counts.OrderByDescending(k => k.Value))
        Console.WriteLine($"{count,6}  {type}");
    return;
}

foreach (var (name, make) in new (string, Func<float, BenchGame>)[] { ("started in code", BenchGame.InCode), ("started from the menu", BenchGame.FromMenu) })
{
    foreach (var scale in new[] { 1f, 100f })
    {
        var game = make(scale);
        game.Frames(3000);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var gcBefore = GC.CollectionCount(0);
        var gamesBefore = game.TotalGames;
        var allocating = 0;
        long worstBytes = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating++;
            worstBytes = Math.Max(worstBytes, bytes);
        }
        watch.Stop();
        var total = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Console.WriteLine($"{name}, time scale {scale} ({game.Components} components):");
        Console.WriteLine($"  frames:             {frames} ({game.TotalGames - gamesBefore} games finished)");
        Console.WriteLine($"  time per frame:     {watch.Elapsed.TotalMilliseconds * 1000.0 / frames:F1} us");
        Console.WriteLine($"  bytes per frame:    {(double)total / frames:F2}");
        Console.WriteLine($"  frames allocating:  {allocating} of {frames} (most in one frame: {worstBytes} B)");
        Console.WriteLine($"  gen-0 collections:  {GC.CollectionCount(0) - gcBefore}");
    }
}

{
    var game = BenchGame.FromMenu(100f);
    long at100 = 0;
    var watch = Stopwatch.StartNew();
    while (game.TotalGames < games)
    {
        var done = game.TotalGames;
        game.RunUntil(() => game.TotalGames > done, 100_000, "the next game");
        if (game.TotalGames == Math.Min(100, games))
            at100 = Settled();
    }
    watch.Stop();
    var atEnd = Settled();
    Console.WriteLine($"{games} test-mode games started from the menu:");
    Console.WriteLine($"  games counter:      {game.TotalGames}");
    Console.WriteLine($"  wall time:          {watch.Elapsed.TotalSeconds:F1} s");
    Console.WriteLine($"  memory at game 100: {at100 / 1024.0:F0} KiB, at the end: {atEnd / 1024.0:F0} KiB");
    Console.WriteLine($"  faults:             {game.Faults}");
}

static long Settled()
{
    GC.Collect();
    GC.WaitForPendingFinalizers();
    GC.Collect();
    return GC.GetTotalMemory(true);
}

internal sealed class AllocationSampler : System.Diagnostics.Tracing.EventListener
{
    public Dictionary<string, int> Counts { get; } = new();

    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
    }

    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
        var at = e.PayloadNames.IndexOf("TypeName");
        var name = at >= 0 ? e.Payload?[at]?.ToString() ?? "?" : "?";
        lock (Counts) Counts[name] = Counts.GetValueOrDefault(name) + 1;
    }
}
