namespace Platform.Raylib.Tests;

/// <summary>Raylib keeps one window and one sound device per process: its tests run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class RaylibCollection
{
    public const string Name = "raylib";
}
