using System.Collections;
using System.Collections.ObjectModel;

namespace Brem.BremLib.Memento;

/// <summary>
/// An ordered list of mementos whose image is one block per memento: an int32 length, then that many bytes.
/// </summary>
public class Mementos : IEnumerable<Memento>
{
    private readonly List<Memento> _Mementos = new();

    public int Length => _Mementos.Count;

    public Memento this[int index] => _Mementos[index];

    public void Add(Memento memento) => _Mementos.Add(memento);

    public void Remove(Memento memento) => _Mementos.Remove(memento);

    public ReadOnlyCollection<Memento> GetAll() => _Mementos.AsReadOnly();

    public IEnumerator<Memento> GetEnumerator() => _Mementos.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public byte[] GetByteArray()
    {
        var blocks = new List<byte[]>(_Mementos.Count * 2);
        foreach (Memento memento in _Mementos)
        {
            byte[] image = memento.GetData() ?? [];
            blocks.Add(Memento.GetBytes(image.Length));
            blocks.Add(image);
        }
        return Memento.CombineBuffers(blocks);
    }

    /// <summary>Splits a list image into its blocks; a block longer than the bytes left is refused.</summary>
    public static byte[][] Parse(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var blocks = new List<byte[]>();
        int pointer = 0;
        while (pointer < data.Length)
        {
            int length = Memento.GetInt(data, ref pointer);
            blocks.Add(Memento.GetByteArray(data, length, ref pointer));
        }
        return blocks.ToArray();
    }

    public static byte[] ConvertJaggedArrayToArray(byte[][]? jaggedArray) =>
        jaggedArray == null ? [] : Memento.CombineBuffers(jaggedArray);
}
