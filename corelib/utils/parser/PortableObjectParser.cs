namespace Brem.BremLib.Parser;

/// <summary>
/// Reads the single-form msgid/msgstr pairs of a PO text into a dictionary. Escapes, contexts, plural forms
/// and comments are not interpreted; text is copied as written.
/// </summary>
public class PortableObjectParser
{
    private readonly Dictionary<string, string> m_Dictionary = new();
    private readonly StateMachine m_StateMachine = new();
    private readonly ParseLexemeState m_LexemeState;
    private readonly ParseLiteralState m_LiteralState;
    private State? m_Pending;

    public PortableObjectParser()
    {
        m_LexemeState = new ParseLexemeState(this) { StateMachine = m_StateMachine };
        m_LiteralState = new ParseLiteralState(this) { StateMachine = m_StateMachine };
    }

    /// <summary>
    /// Parses the lines (line ends already removed) and returns the parser's one dictionary. Lines 0 and 1
    /// hold a PO text's header entry and are never read.
    /// </summary>
    public Dictionary<string, string> Parse(string[] text)
    {
        m_Dictionary.Clear();
        // The key state must run even when the previous parse ended in it.
        m_StateMachine.State = null;
        m_LexemeState.SetData(text, 2);
        m_Pending = m_LexemeState;
        // Each state names its successor instead of switching from inside its Enter, so the stack stays flat
        // however many entries the text holds.
        while (m_Pending != null)
        {
            State next = m_Pending;
            m_Pending = null;
            m_StateMachine.State = next;
        }
        return m_Dictionary;
    }

    internal void AddKey(string key) => m_Dictionary.Add(key, "");

    internal void SetValue(string key, string value) => m_Dictionary[key] = value;

    internal void ReadKeyAt(string[] lines, int position)
    {
        m_LexemeState.SetData(lines, position);
        m_Pending = m_LexemeState;
    }

    internal void ReadValueAt(string[] lines, int position, string key, int keyEnd)
    {
        m_LiteralState.SetData(lines, position, key, keyEnd);
        m_Pending = m_LiteralState;
    }

    /// <summary>
    /// Reads the quoted text of a keyword line whose text starts at offset. The empty-quote form takes the
    /// following quoted lines instead, each without its leading and trailing quotes. Returns the text and
    /// the first line after it.
    /// </summary>
    internal static (string Text, int Next) ReadText(string[] lines, int lineIndex, int offset)
    {
        string line = lines[lineIndex];
        if (line[offset] != '"')
            return (line.Substring(offset, line.Length - offset - 1), lineIndex + 1);
        var text = new System.Text.StringBuilder();
        int next = lineIndex + 1;
        while (next < lines.Length && lines[next].Length > 0 && lines[next][0] == '"')
        {
            text.Append(lines[next].Trim('"'));
            next++;
        }
        return (text.ToString(), next);
    }
}
