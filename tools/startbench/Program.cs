// The start as a player sees it, beside the bare windows it is held to, in one run, alternating.
// It builds everything it measures itself, into a fresh folder:
//   the game       with the README's line: dotnet publish app -c Release -r linux-x64 -o DIR (native, no .NET);
//   bare Raylib-cs tools/barewindow published with the same line (framework-dependent; the JIT compiles it);
//   bare C         tools/barewindow-c/barewindow.c, built with cc against the libraylib.so in the game's folder.
// --more-anchors adds rows: the game's folder without the image verdicts publishing wrote into it (every
// start then decodes the whole package), and tools/barewindow published ReadyToRun and compiled natively.
// Every start is a player's first: a fresh HOME (so fresh preferences and an empty cache) and no XDG folders.
// The game runs with --frames 2 (to its second frame, the whole menu); the bare windows draw one frame.
// Wall time is from the start of the process to its exit; CPU is the process's user and system time.
// Needs a 1280x720 display (DISPLAY) and cc. Run by hand from the repository:
//   dotnet run -c Release --project tools/startbench -- [--starts N] [--more-anchors] [--keep DIR]
using StartBench;

var options = BenchOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine("error: " + error);
    Console.Error.WriteLine(BenchOptions.Usage);
    return 2;
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("error: DISPLAY is not set; start a 1280x720 display first");
    return 2;
}

var work = options.Keep ?? Directory.CreateTempSubdirectory("startbench-").FullName;
Directory.CreateDirectory(work);
var programs = Builds.All(options.Repository, work, options.MoreAnchors, Console.Out);
if (programs == null)
    return 1;

Console.WriteLine($"machine: {Environment.ProcessorCount} cores, load {Starts.Load()} before");
var results = Starts.Alternating(programs, options.Starts, work);
if (results == null)
    return 1;
Console.WriteLine($"load after: {Starts.Load()}; {options.Starts} starts each, in turn, order rotated every round");
Report.Print(Console.Out, programs, results);
if (options.Keep == null)
    Directory.Delete(work, recursive: true);
return 0;
