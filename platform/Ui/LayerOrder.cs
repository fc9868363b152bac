namespace Platform.Ui;

/// <summary>Sorts the layers that draw as groups: lower order first, ties by creation (later on top).</summary>
internal sealed class LayerOrder : IComparer<UiLayer>
{
    public static readonly LayerOrder Instance = new();
    private static readonly Comparison<UiLayer> _Compare = Instance.Compare;

    public int Compare(UiLayer? a, UiLayer? b)
    {
        var c = a!.EffectiveSortOrder.CompareTo(b!.EffectiveSortOrder);
        return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
    }

    /// <summary>Fills <paramref name="into"/> with the active sort-root layers of the scene, back to front.</summary>
    public static void Collect(List<UiLayer> layers, List<UiLayer> into)
    {
        into.Clear();
        foreach (var l in layers)
        {
            if (l.IsActiveAndEnabled && l.IsSortRoot)
                into.Add(l);
        }
        into.Sort(_Compare);
    }
}
