namespace Platform.Raylib.Tests;

/// <summary>One display for all window tests of a class, stopped when they are done.</summary>
public class VirtualDisplayFixture : IDisposable
{
    public VirtualDisplayFixture()
        : this(new VirtualDisplay())
    {
    }

    protected VirtualDisplayFixture(VirtualDisplay display) => Display = display;

    public VirtualDisplay Display { get; }

    public void Dispose()
    {
        Display.Dispose();
        GC.SuppressFinalize(this);
    }
}
