namespace Brem.BremLib.Parser;

/// <summary>
/// Reads the single-form msgid/msgstr pairs of a PO text into a dictionary. Escapes, contexts, plural forms
/// and comments are not interpreted; text is copied as written.
/// </summary>
public class PortableObjectParser
{
    private readonly Dictionary<string, string> _Dictionary = new();
    private readonly StateMachine m_StateMachine = new();
    private readonly ParseLexemeState _LexemeState;
    private readonly ParseLiteralState _LiteralState;
    private State? _Pending;

    public PortableObjectParser()
    {
        _LexemeState = new ParseLexemeState(this) { StateMachine = m_StateMachine };
        _LiteralState = new ParseLiteralState(this) { StateMachine = m_StateMachine };
    }

    /// <summary>
    /// Parses the lines (line ends already removed) and returns the parser's one dictionary. Lines 0 and 1
    /// hold a PO text's header entry and are never read.
    /// </summary>
    public Dictionary<string, string> Parse(string[] text)
    {
        _Dictionary.Clear();
        // The key state must run even when the previous parse ended in it.
        m_StateMachine.State = null;
        _LexemeState.SetData(text, 2);
        _Pending = _LexemeState;
        // Each state names its successor instead of switching from inside its Enter, so the stack stays flat
        // however many entries the text holds.
        while (_Pending != null)
        {
            State next = _Pending;
            _Pending = null;
            m_StateMachine.State = next;
        }
        return _Dictionary;
    }

    internal void AddKey(string key) => _Dictionary.Add(key, "");

    internal void SetValue(string key, string value) => _Dictionary[key] = value;

    internal void ReadKeyAt(string[] lines, int position)
    {
        _LexemeState.SetData(lines, position);
        _Pending = _LexemeState;
    }

    internal void ReadValueAt(string[] lines, int position, string key, int keyEnd)
    {
        _LiteralState.SetData(lines, position, key, keyEnd);
        _Pending = _LiteralState;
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
