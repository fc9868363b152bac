// Runs the program exactly as its executable does and, beside it, writes one line of memory figures
// every interval: resident memory split into anonymous and file-backed pages, the managed heap, and the
// garbage collector's counts. A creep in the resident set that the managed heap does not share is native.
// Beside it, OUT.types lists the types the runtime's allocation samples (about one per 100 KB) fell on.
//
//   dotnet run --project tools/memwatch -c Release -- OUT.tsv SECONDS [program options...]
using System.Diagnostics;
using System.Globalization;
using App.Startup;
using MemWatch;

if (args.Length < 2 || !double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var interval) || interval <= 0)
{
    Console.Error.WriteLine("usage: MemWatch OUT.tsv SECONDS [program options...]");
    return 2;
}
var output = args[0];
var clock = Stopwatch.StartNew();
using var writer = new StreamWriter(output) { AutoFlush = true };
using var types = new AllocationTypes();
writer.WriteLine("_s\trss_kb\tanon_kb\tfile_kb\tgc_heap_kb\tgc_committed_kb\tgen0\tgen1\tgen2");
var sampler = new Thread(() =>
{
    while (true)
    {
        var status = File.ReadAllLines("/proc/self/status");
        string Field(string name) => status.FirstOrDefault(l => l.StartsWith(name, StringComparison.Ordinal))?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] ?? "?";
        var info = GC.GetGCMemoryInfo();
        lock (writer)
            writer.WriteLine(string.Join('\t', ((int)clock.Elapsed.TotalSeconds).ToString(CultureInfo.InvariantCulture),
                Field("VmRSS:"), Field("RssAnon:"), Field("RssFile:"), (GC.GetTotalMemory(false) / 1024).ToString(CultureInfo.InvariantCulture),
                (info.TotalCommittedBytes / 1024).ToString(CultureInfo.InvariantCulture), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)));
        File.WriteAllLines(output + ".types", types.Top(25).Select(t => $"{t.Samples,6}  {t.Type}"));
        Thread.Sleep(TimeSpan.FromSeconds(interval));
    }
}) { IsBackground = true, Name = "memory sampler" };
sampler.Start();
return new AppRunner(Console.Out, Console.Error).Run(args[2..]);
