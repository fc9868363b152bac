namespace Brem.BremLib.Memento;

/// <summary>A tree that can be saved into one image and rebuilt from one.</summary>
public interface ISaveableTree : ITree, ISaveable
{
}
