namespace DevScenes.Catalog;

/// <summary>What the command line tells a developer scene's builder.</summary>
public sealed record DevSceneOptions
{
    /// <summary>No window: a self-check scene quits as soon as it has its verdict.</summary>
    public bool Headless { get; init; }

    /// <summary>Developer tools were asked for on the command line.</summary>
    public bool Dev { get; init; }
}
