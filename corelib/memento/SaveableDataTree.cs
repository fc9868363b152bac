namespace Brem.BremLib.Memento;

/// <summary>
/// A data tree that saves its structure and the payloads of its nodes into one binary image, and rebuilds
/// itself from one. The image: an int32 record count, then one record per node in pre-order, the root first:
/// int32 id, uint8 kind (<see cref="DataTreeMemento.NodeType"/>), int32 parent id (0 for the root only),
/// int32 payload length, then the payload memento's image.
/// </summary>
public class SaveableDataTree : DataTree, ISaveableTree
{
    public SaveableDataTree(INodeFactory nodeFactory) : base(nodeFactory, null)
    {
    }

    /// <summary>A memento bound to this tree; its image reflects the tree when <see cref="Memento.GetData"/> runs.</summary>
    public virtual Memento GetMemento() => new DataTreeMemento(this, _RootWrapNode);

    /// <summary>
    /// Takes over the tree a memento has read. Only a memento whose whole image was read is accepted, so a
    /// corrupt image never replaces the live tree. No tree event is raised.
    /// </summary>
    public virtual void SetMemento(Memento memento)
    {
        var treeMemento = memento as DataTreeMemento;
        Trace.Assert(treeMemento is { IsRead: true }, "Memento has not read a tree image");
        SaveableDataTree built = treeMemento!.SaveableDataTree!;
        _Nodes.Clear();
        RootNode = built.RootNode;
        _RootWrapNode = built._RootWrapNode;
        foreach (KeyValuePair<INode, WrapNode> entry in built._Nodes) _Nodes.Add(entry.Key, entry.Value);
    }

    public class DataTreeMemento : Memento
    {
        public enum NodeType : byte
        {
            Leaf = 0,
            Node = 1,
        }

        private const int RECORD_HEADER_SIZE = 13;

        private readonly INodeFactory? _NodeFactory;
        private readonly Dictionary<int, INode> _NodesById = new();
        private readonly Dictionary<INode, int> _ParentIds = new(ReferenceEqualityComparer.Instance);

        /// <summary>The writing form: writes the given tree.</summary>
        public DataTreeMemento(SaveableDataTree simpleTree, WrapNode rootNode)
        {
            SaveableDataTree = simpleTree;
            RootNode = rootNode;
        }

        /// <summary>The reading form: builds a new tree whose nodes the factory makes.</summary>
        public DataTreeMemento(INodeFactory simpleNodeFactory)
        {
            _NodeFactory = simpleNodeFactory;
        }

        public SaveableDataTree? SaveableDataTree { get; private set; }

        public WrapNode? RootNode { get; private set; }

        /// <summary>Whether a whole image has been read into <see cref="SaveableDataTree"/>.</summary>
        public bool IsRead { get; private set; }

        /// <summary>
        /// Writes the records in pre-order. Ids are 1, 2, 3, ... in that order: unique and nonzero, which
        /// identity hashes are not.
        /// </summary>
        public override byte[] GetData()
        {
            Trace.Assert(SaveableDataTree != null, "Memento has no tree to write");
            SaveableDataTree tree = SaveableDataTree!;
            // The tree's current root: the tree may have taken over another image since this memento was made.
            RootNode = tree._RootWrapNode;
            var blocks = new List<byte[]> { GetBytes(tree.NodesAmount) };
            var pending = new Stack<(WrapNode Wrap, int ParentId)>();
            pending.Push((RootNode, 0));
            int nextId = 1;
            while (pending.Count > 0)
            {
                (WrapNode wrap, int parentId) = pending.Pop();
                int id = nextId++;
                byte[] payload = PayloadImage(wrap.Node);
                blocks.Add(GetBytes(id));
                blocks.Add(GetBytes((byte)(wrap.Node is ILeaf ? NodeType.Leaf : NodeType.Node)));
                blocks.Add(GetBytes(parentId));
                blocks.Add(GetBytes(payload.Length));
                blocks.Add(payload);
                for (int i = wrap.Childs.Count - 1; i >= 0; i--) pending.Push((wrap.Childs[i], id));
            }
            return CombineBuffers(blocks);
        }

        /// <summary>
        /// Reads an image into a new tree. Every length is checked against the bytes left, and ids, parents
        /// and kinds are checked before the tree is linked, so a corrupt image fails with an exception and
        /// leaves <see cref="IsRead"/> false.
        /// </summary>
        public override void SetData(byte[] data)
        {
            Trace.Assert(_NodeFactory != null, "Memento was made for writing");
            ArgumentNullException.ThrowIfNull(data);
            IsRead = false;
            _NodesById.Clear();
            _ParentIds.Clear();
            var tree = new SaveableDataTree(_NodeFactory!);
            SaveableDataTree = tree;
            RootNode = tree._RootWrapNode;

            int pointer = 0;
            int count = GetInt(data, ref pointer);
            if (count < 1 || count > (data.Length - pointer) / RECORD_HEADER_SIZE)
                throw new ArgumentException($"Tree image is corrupt: {count} records do not fit in {data.Length} bytes");
            var order = new List<INode>(count);
            bool rootSeen = false;
            for (int r = 0; r < count; r++)
            {
                int id = GetInt(data, ref pointer);
                byte kind = GetByte(data, ref pointer);
                int parentId = GetInt(data, ref pointer);
                int length = GetInt(data, ref pointer);
                byte[] payload = GetByteArray(data, length, ref pointer);
                if (id == 0) throw new ArgumentException($"Tree image is corrupt: record {r} has the id 0");
                if (_NodesById.ContainsKey(id))
                    throw new ArgumentException($"Tree image is corrupt: the id {id} is used twice");
                INode node;
                if (parentId == 0)
                {
                    if (rootSeen) throw new ArgumentException("Tree image is corrupt: it holds two roots");
                    rootSeen = true;
                    node = tree.RootNode;
                }
                else if (kind == (byte)NodeType.Node) node = tree.AddNode(null, null);
                else if (kind == (byte)NodeType.Leaf) node = tree.AddLeaf(null, null);
                else throw new ArgumentException($"Tree image is corrupt: record {r} has the kind {kind}");
                RestorePayload(node, payload);
                _NodesById.Add(id, node);
                _ParentIds.Add(node, parentId);
                order.Add(node);
            }
            if (pointer != data.Length)
                throw new ArgumentException($"Tree image is corrupt: {data.Length - pointer} bytes after the last record");

            CheckParents(order);
            foreach (INode node in order)
            {
                int parentId = _ParentIds[node];
                if (parentId != 0) tree._Nodes[node].SetParent(tree._Nodes[_NodesById[parentId]]);
            }
            IsRead = true;
        }

        // Every parent must be in the image, and following parents from any node must reach the root; a
        // cycle would cut nodes off the tree and make every later walk endless.
        private void CheckParents(List<INode> order)
        {
            var done = new HashSet<INode>(ReferenceEqualityComparer.Instance);
            var path = new HashSet<INode>(ReferenceEqualityComparer.Instance);
            foreach (INode start in order)
            {
                path.Clear();
                INode node = start;
                while (!done.Contains(node))
                {
                    int parentId = _ParentIds.TryGetValue(node, out int id) ? id : 0;
                    if (parentId == 0) break;
                    if (!path.Add(node)) throw new ArgumentException("Tree image is corrupt: its parents form a cycle");
                    if (!_NodesById.TryGetValue(parentId, out INode? parent))
                        throw new KeyNotFoundException($"Tree image is corrupt: the parent id {parentId} names no record");
                    node = parent;
                }
                done.UnionWith(path);
                done.Add(node);
            }
        }

        private static byte[] PayloadImage(INode node)
        {
            if (node is not DataNode { Data: SaveableData saveable }) return [];
            return saveable.GetMemento()?.GetData() ?? [];
        }

        private static void RestorePayload(INode node, byte[] payload)
        {
            if (node is not DataNode { Data: SaveableData saveable }) return;
            Memento memento = saveable.GetMemento();
            memento.SetData(payload);
            saveable.SetMemento(memento);
        }
    }
}
