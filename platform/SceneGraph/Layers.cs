namespace Platform.SceneGraph;

/// <summary>
/// The named object layers, fixed when the program is built. A mask has bit i set for layer i.
/// </summary>
public static class Layers
{
    private static readonly string[] _Names = { "Default", "UI", "FieldElement", "Effects" };

    public const int Default = 0;

    public static IReadOnlyList<string> Names => _Names;

    /// <summary>Index of the named layer, or -1 when no layer has that name.</summary>
    public static int Index(string name) => Array.IndexOf(_Names, name);

    public static string Name(int index) => index >= 0 && index < _Names.Length ? _Names[index] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var i = Index(n);
            if (i >= 0)
                mask |= 1 << i;
        }
        return mask;
    }

    public const int Everything = -1;
}
