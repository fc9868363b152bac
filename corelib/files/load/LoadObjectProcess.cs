namespace Brem.BremLib;

/// <summary>Reports how far a load has come; loads complete inside the call, so this only records it.</summary>
public class LoadObjectProcess : ILoadObjectProcess
{
    public LoadObjectProcess(LoadObject? loadObject)
    {
        LoadObject = loadObject;
    }

    public LoadObject? LoadObject { get; }

    public float Progress01 { get; set; }
}
