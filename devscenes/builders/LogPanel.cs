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

    private readonly Queue<string> m_Lines = new();
    private readonly object m_Lock = new();
    private bool m_Changed;

    public UiText? Text { get; set; }

    protected override void OnStart() => Services.Log.LineWritten += OnLine;

    protected override void OnFrame()
    {
        if (Text == null)
            return;
        lock (m_Lock)
        {
            if (!m_Changed)
                return;
            m_Changed = false;
            Text.Text = string.Join("\n", m_Lines);
        }
    }

    protected override void OnAppQuit() => Services.Log.LineWritten -= OnLine;

    private void OnLine(string line)
    {
        lock (m_Lock)
        {
            m_Lines.Enqueue(line.Length > 160 ? line[..160] + "…" : line);
            while (m_Lines.Count > MaxLines)
                m_Lines.Dequeue();
            m_Changed = true;
        }
    }
}
