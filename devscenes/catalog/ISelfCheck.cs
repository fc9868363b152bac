namespace DevScenes.Catalog;

/// <summary>A scene component whose run ends in a verdict, so a headless run can exit with it.</summary>
public interface ISelfCheck
{
    SelfCheckState State { get; }
}
