namespace Brem.BremLib;

/// <summary>Reads files whole into memory, synchronously, reporting the start and end of each load.</summary>
public class LoadManager : ILoadManager
{
    public event LoadManagerAction? StartLoad;

    public event LoadManagerAction? FinishLoad;

    /// <summary>
    /// Loads a <see cref="FileLoadObject"/>; a <see cref="WwwLoadObject"/> is refused; no request (or one of
    /// another kind) gives a process at progress 0 with nothing done.
    /// </summary>
    public ILoadObjectProcess Load(LoadObject? loadObject)
    {
        var process = new LoadObjectProcess(loadObject);
        switch (loadObject)
        {
            case FileLoadObject fileLoadObject:
                StartLoad?.Invoke(this, fileLoadObject);
                fileLoadObject.Data = System.IO.File.ReadAllBytes(fileLoadObject.Path);
                FinishLoad?.Invoke(this, fileLoadObject);
                process.Progress01 = 1f;
                break;
            case WwwLoadObject:
                Trace.Assert(false);
                break;
        }
        return process;
    }
}
