namespace Brem.BremLib.Memento;

/// <summary>Writes and reads whole memento images as files.</summary>
public class MementoSaver
{
    public void Save(byte[] buffer, string path) => System.IO.File.WriteAllBytes(path, buffer);

    public byte[] Load(string path) => System.IO.File.ReadAllBytes(path);
}
