namespace App.Options;

/// <summary>What the command line asked for. Parsed once by <see cref="AppOptionsParser"/>.</summary>
public sealed record AppOptions
{
    /// <summary>The developer scene to start instead of the default one; null for the default.</summary>
    public string? Scene { get; init; }

    /// <summary>Run without a window at fixed steps.</summary>
    public bool Headless { get; init; }

    /// <summary>The preference file to use instead of the one in the user's configuration folder.</summary>
    public string? PrefsFile { get; init; }

    /// <summary>Shows the developer test panel and the setup screen's test button.</summary>
    public bool Dev { get; init; }

    public bool Help { get; init; }

    /// <summary>Test tool: quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Test tool: write a PNG of the last frame here before quitting.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Test tool: print the measured frame rate and frame times at quit.</summary>
    public bool FrameStats { get; init; }

    /// <summary>Build tool: check the package's images and keep the verdicts in it, then exit (publishing does this).</summary>
    public bool WriteImageVerdicts { get; init; }
}
