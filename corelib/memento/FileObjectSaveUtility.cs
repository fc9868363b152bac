namespace Brem.BremLib.Memento;

/// <summary>Keeps one object in one file, replacing the file on every save.</summary>
public class FileObjectSaveUtility<T> : IObjectSaveUtility<T>
{
    private readonly string _FilePath;

    public FileObjectSaveUtility(string filePath)
    {
        _FilePath = filePath;
    }

    public T? Load() => FileUtil.ReadFromBinaryFile<T>(_FilePath);

    public void Save(T obj) => FileUtil.WriteToBinaryFile(_FilePath, obj, false);
}
