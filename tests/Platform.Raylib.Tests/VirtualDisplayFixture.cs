namespace Platform.Raylib.Tests;

/// <summary>One display for all window tests of a class, stopped when they are done.</summary>
public sealed class VirtualDisplayFixture : IDisposable
{
    public VirtualDisplay Display { get; } = new();

    public void Dispose() => Display.Dispose();
}
