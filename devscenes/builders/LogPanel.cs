using Platform.SceneGraph;
using Platform.Ui;

namespace DevScenes.Builders;

/// <summary>
/// Shows the newest lines of the message log at the bottom of a developer scene, so a windowed run shows
/// its scenario results without a console. Lines may be written off the main thread; the text is
/// refreshed once per frame.
/// </summary>
public sealed class LogPanel : SceneComponent
{
    public const int MaxLines = 8;

    private readonly Queue<string> _Lines = new();
    private readonly object _Lock = new();
    private bool _Changed;

    public UiText? Text { get; set; }

    protected override void OnStart() => Services.Log.LineWritten += OnLine;

    protected override void OnFrame()
    {
        if (Text == null)
            return;
        lock (_Lock)
        {
            if (!_Changed)
                return;
            _Changed = false;
            Text.Text = string.Join("\n", _Lines);
        }
    }

    protected override void OnAppQuit() => Services.Log.LineWritten -= OnLine;

    private void OnLine(string line)
    {
        lock (_Lock)
        {
            _Lines.Enqueue(line.Length > 160 ? line[..160] + "…" : line);
            while (_Lines.Count > MaxLines)
                _Lines.Dequeue();
            _Changed = true;
        }
    }
}
