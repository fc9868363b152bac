namespace Platform.Raylib.Tests;

/// <summary>
/// A display server of the class's own even where DISPLAY names one: tests that read the window's pixels
/// back from the server can then run beside the other window tests without a window over theirs.
/// </summary>
public sealed class OwnDisplayFixture() : VirtualDisplayFixture(new VirtualDisplay(screen: "1280x720x24"));
