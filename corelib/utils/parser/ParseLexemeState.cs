/*
 * Scans forward for a key line, records the key through the parser and then schedules the value
 * state.
 */
namespace Brem.BremLib.Parser;

/// <summary>Looks for the next msgid line and reads its key.</summary>
public class ParseLexemeState : State
{
    public const string MSG_LEXEM = "msgid";
    public const int MSG_LEXEM_SIZE = 5;

    private readonly PortableObjectParser m_Parser;
    private string[] m_Lines = [];
    private int m_Position;

    public ParseLexemeState(PortableObjectParser parser)
    {
        m_Parser = parser;
    }

    public void SetData(string[] lines, int position)
    {
        m_Lines = lines;
        m_Position = position;
    }

    public override void Enter()
    {
        base.Enter();
        int i = m_Position;
        while (i < m_Lines.Length && !IsKeyLine(m_Lines[i])) i++;
        // With no successor named, the loop in Parse ends here.
        if (i >= m_Lines.Length) return;
        (string key, int next) = PortableObjectParser.ReadText(m_Lines, i, MSG_LEXEM_SIZE + 2);
        // The key is stored with an empty value before its msgstr is sought; a repeated key makes
        // Dictionary.Add throw.
        m_Parser.AddKey(key);
        m_Parser.ReadValueAt(m_Lines, next, key, next);
    }

    /// <summary>
    /// The minimum of 8 characters guarantees that index 7, where ReadText starts after keyword,
    /// blank and quote, exists.
    /// </summary>
    private static bool IsKeyLine(string line) =>
        line.Length >= MSG_LEXEM_SIZE + 3 && line.StartsWith(MSG_LEXEM, StringComparison.Ordinal);
}
