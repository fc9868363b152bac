namespace Brem.BremLib.Memento;

/// <summary>Keeps one object in one file, replacing the file on every save.</summary>
public class FileObjectSaveUtility<T> : IObjectSaveUtility<T>
{
    private readonly string m_FilePath;

    public FileObjectSaveUtility(string filePath)
    {
        m_FilePath = filePath;
    }

    public T? Load() => FileUtil.ReadFromBinaryFile<T>(m_FilePath);

    public void Save(T obj) => FileUtil.WriteToBinaryFile(m_FilePath, obj, false);
}
