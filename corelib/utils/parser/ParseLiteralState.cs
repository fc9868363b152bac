namespace Brem.BremLib.Parser;

/// <summary>Looks for the msgstr line of the current key and reads its value.</summary>
public class ParseLiteralState : State
{
    public const string MSG_LITERAL = "msgstr";
    public const int MSG_LITERAL_SIZE = 6;

    private readonly PortableObjectParser m_Parser;
    private string[] m_Lines = [];
    private int m_Position;
    private string m_Key = "";
    private int m_KeyEnd;

    public ParseLiteralState(PortableObjectParser parser)
    {
        m_Parser = parser;
    }

    /// <param name="keyEnd">The first line after the key, where key reading resumes when no value follows.</param>
    public void SetData(string[] lines, int position, string key, int keyEnd)
    {
        m_Lines = lines;
        m_Position = position;
        m_Key = key;
        m_KeyEnd = keyEnd;
    }

    public override void Enter()
    {
        base.Enter();
        int i = m_Position;
        while (i < m_Lines.Length && !IsValueLine(m_Lines[i])) i++;
        if (i >= m_Lines.Length)
        {
            // No value anywhere after the key: the keys passed over on the way are read again, each with
            // the empty value.
            m_Parser.ReadKeyAt(m_Lines, m_KeyEnd);
            return;
        }
        (string value, int next) = PortableObjectParser.ReadText(m_Lines, i, MSG_LITERAL_SIZE + 2);
        m_Parser.SetValue(m_Key, value);
        m_Parser.ReadKeyAt(m_Lines, next);
    }

    private static bool IsValueLine(string line) =>
        line.Length >= MSG_LITERAL_SIZE + 3 && line.StartsWith(MSG_LITERAL, StringComparison.Ordinal);
}
