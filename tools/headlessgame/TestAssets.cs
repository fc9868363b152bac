using Platform.Assets;

namespace HeadlessGame;

/// <summary>The project's committed assets, found from the test's output folder.</summary>
public static class TestAssets
{
    public static string Root => AssetFolder.Require(AppContext.BaseDirectory);

    public static BuiltIns BuiltIns() => new(Path.Combine(Root, Platform.Assets.BuiltIns.FolderName));
}
