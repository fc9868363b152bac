using System.Text.Json.Serialization.Metadata;

namespace Brem.BremLib.Memento;

/// <summary>Keeps one object in one file, replacing the file on every save.</summary>
public class FileObjectSaveUtility<T> : IObjectSaveUtility<T>
{
    private readonly string _FilePath;
    private readonly JsonTypeInfo<T> _Type;

    /// <param name="type">The object's shape from a source-generated JSON context (see <see cref="FileUtil"/>).</param>
    public FileObjectSaveUtility(string filePath, JsonTypeInfo<T> type)
    {
        _FilePath = filePath;
        _Type = type;
    }

    public T? Load() => FileUtil.ReadFromBinaryFile(_FilePath, _Type);

    public void Save(T obj) => FileUtil.WriteToBinaryFile(_FilePath, obj, false, _Type);
}
