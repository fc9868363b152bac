/*
 * Orders two tree rows by unwrapping each payload to its node, settling folder against leaf first
 * and reading the captions only when both nodes are of the same kind.
 */
using System.Globalization;
using Brem.BremLib;

namespace Brem.SceneBremLib.Components;

/// <summary>The tree browser's row order: folders before leaves, then the captions in the culture's order.</summary>
public class TreeTableViewComparerDefault : DataComparer
{
    public override int Compare(Data data0, Data data1)
    {
        var node0 = (data0 as NodeData)?.Node ?? throw new NullReferenceException("The row payload is not a tree row.");
        var node1 = (data1 as NodeData)?.Node ?? throw new NullReferenceException("The row payload is not a tree row.");
        bool leaf0 = node0 is DataLeaf;
        bool leaf1 = node1 is DataLeaf;
        if (leaf0 && !leaf1)
            return 1;
        if (!leaf0 && leaf1)
            return -1;
        string caption0 = Caption(node0);
        string caption1 = Caption(node1);
        // Math.Sign reduces the result to -1, 0 or 1; equal captions give 0, which leaves their
        // order to the sort.
        return Math.Sign(string.Compare(caption0, caption1, CultureInfo.CurrentCulture, CompareOptions.None));
    }

    /// <summary>
    /// A null Value counts as empty text, but a node without text data throws.
    /// </summary>
    private static string Caption(INode node) =>
        ((node as DataNode)?.Data as ITextData ?? throw new NullReferenceException("The tree node carries no text.")).Value ?? string.Empty;
}
