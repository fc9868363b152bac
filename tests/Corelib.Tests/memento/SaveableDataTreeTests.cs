/*
 * Checks that a SaveableDataTree can be turned into a byte image and back without loss, and that a
 * damaged image is refused before it reaches a live tree. Sample builds a small tree whose
 * expected bytes are spelled out in SampleImage, and Patched makes damaged copies of those bytes.
 * Reading takes two steps in a fixed order: SetData fills a DataTreeMemento from the bytes, then
 * SetMemento hands that memento to a tree. Shape renders a tree as text, so structure and payloads
 * can be compared in one string.
 */
using Brem.BremLib;
using Brem.BremLib.Memento;
using MementoBase = Brem.BremLib.Memento.Memento;

namespace Corelib.Tests.Memento;

public class SaveableDataTreeTests
{
    /// <summary>A saveable text payload whose image is the memento string layout.</summary>
    public sealed class SavedText : SaveableData
    {
        public string? Value;

        public SavedText()
        {
        }

        public SavedText(string value)
        {
            Value = value;
        }

        /// <summary>
        /// A null or a payload of another type fails the pattern and gives false; two payloads
        /// whose Value is null count as equal.
        /// </summary>
        public override bool IsEqual(Brem.BremLib.Data? data) => data is SavedText other && other.Value == Value;

        public override MementoBase GetMemento() => new TextMemento { Text = Value };

        public override void SetMemento(MementoBase memento) => Value = ((TextMemento)memento).Text;
    }

    private sealed class TextMemento : MementoBase
    {
        public string? Text;

        /// <summary>
        /// A null text gives no buffer, and SetData turns an empty array back into null, so a
        /// missing text survives the round trip.
        /// </summary>
        public override byte[]? GetData() => Text == null ? null : CreateBufferForString(Text);

        public override void SetData(byte[] data)
        {
            int pointer = 0;
            Text = data.Length == 0 ? null : GetString(data, ref pointer);
        }
    }

    // root{A{D (leaf)}, B}: the count, then the records root, A, D, B with ids 1 to 4 in that order.
    private static readonly byte[] SampleImage =
    {
        4, 0, 0, 0,
        1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0,
        2, 0, 0, 0, 1, 1, 0, 0, 0, 6, 0, 0, 0, 2, 0, 0, 0, (byte)'A', 0,
        3, 0, 0, 0, 0, 2, 0, 0, 0, 6, 0, 0, 0, 2, 0, 0, 0, (byte)'D', 0,
        4, 0, 0, 0, 1, 1, 0, 0, 0, 6, 0, 0, 0, 2, 0, 0, 0, (byte)'B', 0,
    };

    /// <summary>
    /// A null parent puts the node under the root. Nodes are added in the order A, D, B, and
    /// siblings are expected to keep that order in the image.
    /// </summary>
    private static SaveableDataTree Sample()
    {
        var tree = new SaveableDataTree(new SaveableDataNodeFactory());
        INode a = tree.AddNode(null, new SavedText("A"));
        tree.AddLeaf(a, new SavedText("D"));
        tree.AddNode(null, new SavedText("B"));
        return tree;
    }

    /// <summary>
    /// Joins a node's label with its children's shapes recursively: "-" stands for a node without
    /// text and "*" marks a leaf, so the sample gives "-{A{D*},B}". The recursion goes as deep as
    /// the tree, which makes it unfit for the very deep one below.
    /// </summary>
    private static string Shape(DataTree tree, INode node)
    {
        string label = node is DataNode { Data: SavedText { Value: { } text } } ? text : "-";
        if (node is ILeaf) label += "*";
        INode[] children = tree.Descendants(node);
        return children.Length == 0 ? label : label + "{" + string.Join(",", children.Select(c => Shape(tree, c))) + "}";
    }

    private static SaveableDataTree.DataTreeMemento Read(byte[] image)
    {
        // The typed factory lets payload bytes come back as SavedText; Shape prints "-" for other
        // payload types.
        var memento = new SaveableDataTree.DataTreeMemento(new DataNodeFactory<SavedText>());
        memento.SetData(image);
        return memento;
    }

    [Fact]
    public void EmptyTree_WritesOneRootRecord()
    {
        byte[] image = new SaveableDataTree(new DataNodeFactory()).GetMemento()!.GetData()!;
        // 17 bytes: the count 1, then the root's record with id 1, kind 1, parent 0 and payload
        // length 0.
        Assert.Equal(new byte[] { 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0 }, image);
    }

    [Fact]
    public void Image_IsWrittenInPreOrderByteForByte()
    {
        Assert.Equal(SampleImage, Sample().GetMemento()!.GetData());
    }

    [Fact]
    public void Image_ReadBackRebuildsTheSameTreeAndWritesTheSameBytes()
    {
        var live = new SaveableDataTree(new DataNodeFactory<SavedText>());
        var events = 0;
        live.NodeAdded += (_, _, _) => events++;
        // Both events feed one counter, so the 0 and 1 expected below cover them together.
        live.ChildAdded += (_, _, _) => events++;

        live.SetMemento(Read(SampleImage));

        Assert.Equal("-{A{D*},B}", Shape(live, live.RootNode));
        Assert.Equal(4, live.NodesAmount);
        Assert.Equal(0, events);
        Assert.Equal(SampleImage, live.GetMemento()!.GetData());
        // The taken-over tree is the live one: it grows and reports as before.
        live.AddNode(live.Descendants()[1], new SavedText("E"));
        // Index 1 of the root's descendants is B, so E must appear below B and raise one event in
        // total.
        Assert.Equal("-{A{D*},B{E}}", Shape(live, live.RootNode));
        Assert.Equal(1, events);
    }

    [Fact]
    public void Memento_ReflectsTheTreeWhenItsImageIsTaken()
    {
        SaveableDataTree tree = Sample();
        MementoBase memento = tree.GetMemento()!;
        // Added after the memento was taken but before GetData, and still expected in the copy:
        // the bytes are collected when GetData runs.
        tree.AddNode(null, new SavedText("late"));

        var copy = new SaveableDataTree(new DataNodeFactory<SavedText>());
        copy.SetMemento(Read(memento.GetData()!));
        Assert.Equal("-{A{D*},B,late}", Shape(copy, copy.RootNode));
    }

    [Fact]
    public void UnsavedPayloads_WriteNoBytes()
    {
        var tree = new SaveableDataTree(new DataNodeFactory());
        tree.AddNode(null, new TextData("not saveable"));
        tree.AddNode(null, new SavedText());
        byte[] image = tree.GetMemento()!.GetData()!;
        // Two payloads without bytes, one not saveable and one with a null text, leave three bare
        // records of 13 bytes (id 4, kind 1, parent 4, length 4) after the 4-byte count: 43 bytes.
        Assert.Equal(4 + 3 * 13, image.Length);
    }

    [Fact]
    public void VeryDeepTree_RoundTripsWithoutOverflowingTheStack()
    {
        var tree = new SaveableDataTree(new DataNodeFactory());
        INode node = tree.RootNode;
        // Builds a single chain, each node below the previous one, so recursion per level in
        // writing or reading would go 100,000 calls deep. With the root that makes 100,001 nodes.
        for (int i = 0; i < 100_000; i++) node = tree.AddNode(node, null);

        byte[] image = tree.GetMemento()!.GetData()!;
        var copy = new SaveableDataTree(new DataNodeFactory());
        var memento = new SaveableDataTree.DataTreeMemento(new DataNodeFactory());
        memento.SetData(image);
        copy.SetMemento(memento);

        Assert.Equal(100_001, copy.NodesAmount);
        Assert.Equal(image, copy.GetMemento()!.GetData());
    }

    /// <summary>
    /// Overwrites bytes in a clone, so the shared SampleImage stays intact. The records start at 4
    /// (root), 17 (A), 36 (D) and 55 (B). Within a record the kind is at +4, the parent at +5, the
    /// payload length at +9 and the payload at +13. For example, 17 + 5 is A's parent, and 17 + 19
    /// = 36 is D's id.
    /// </summary>
    private static byte[] Patched(int offset, params byte[] bytes)
    {
        byte[] image = (byte[])SampleImage.Clone();
        bytes.CopyTo(image, offset);
        return image;
    }

    public static TheoryData<string, byte[]> CorruptImages => new()
    {
        { "empty", [] },
        { "count cut off", [4, 0] },
        { "no records", [0, 0, 0, 0] },
        { "negative count", [0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0] },
        { "more records than bytes", Patched(0, 5) },
        { "payload longer than the image", Patched(17 + 9, 0xFF, 0xFF, 0, 0) },
        { "negative payload length", Patched(17 + 9, 0xFF, 0xFF, 0xFF, 0xFF) },
        { "duplicate id", Patched(17 + 19, 2) },
        { "zero id", Patched(17, 0) },
        { "two roots", Patched(17 + 5, 0) },
        { "unknown kind", Patched(17 + 4, 2) },
        { "bytes after the last record", [.. SampleImage, 0] },
        // A's parent is D and D's parent is A: a loop cut off from the root.
        { "parent cycle", Patched(17 + 5, 3) },
        { "self parent", Patched(17 + 5, 2) },
    };

    [Theory]
    [MemberData(nameof(CorruptImages))]
    public void CorruptImage_IsRejectedAndTheLiveTreeStays(string what, byte[] image)
    {
        SaveableDataTree live = Sample();
        var memento = new SaveableDataTree.DataTreeMemento(new DataNodeFactory<SavedText>());

        // ThrowsAny also accepts derived exceptions; the type is checked separately below so that
        // a failure message names the case.
        Exception error = Assert.ThrowsAny<Exception>(() => memento.SetData(image));

        Assert.True(error is ArgumentException, what + ": " + error.GetType().Name);
        Assert.False(memento.IsRead);
        // The failed read leaves the memento unread, so SetMemento must refuse it, and the live
        // tree must still write the sample bytes.
        Assert.Throws<Exception>(() => live.SetMemento(memento));
        Assert.Equal(SampleImage, live.GetMemento()!.GetData());
    }

    [Fact]
    public void UnknownParent_IsAMissingKey()
    {
        var memento = new SaveableDataTree.DataTreeMemento(new DataNodeFactory<SavedText>());
        // Parent 9 is not an id in the image. This is a KeyNotFoundException, which is not an
        // ArgumentException, so the case cannot join CorruptImages.
        Assert.Throws<KeyNotFoundException>(() => memento.SetData(Patched(17 + 5, 9)));
        Assert.False(memento.IsRead);
    }

    [Fact]
    public void EveryTruncation_IsRejected()
    {
        for (int length = 0; length < SampleImage.Length; length++)
        {
            var memento = new SaveableDataTree.DataTreeMemento(new DataNodeFactory<SavedText>());
            // Throws demands exactly ArgumentException, so a derived type such as
            // ArgumentOutOfRangeException from a raw read past the end would fail here.
            Assert.Throws<ArgumentException>(() => memento.SetData(SampleImage[..length]));
        }
    }

    [Fact]
    public void SetMemento_RefusesOtherMementosAndUnreadOnes()
    {
        var tree = new SaveableDataTree(new DataNodeFactory());
        Assert.Throws<Exception>(() => tree.SetMemento(new TextMemento()));
        Assert.Throws<Exception>(() => tree.SetMemento(new SaveableDataTree.DataTreeMemento(new DataNodeFactory())));
        // Even the tree's own memento is refused, because it was never filled through SetData.
        Assert.Throws<Exception>(() => tree.SetMemento(tree.GetMemento()!));
    }
}
