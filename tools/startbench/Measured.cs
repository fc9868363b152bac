namespace StartBench;

/// <summary>One program the bench starts: its name in the report, how it was built, and its command line.</summary>
public sealed record Measured(string Name, string BuiltAs, string Executable, IReadOnlyList<string> Arguments);
