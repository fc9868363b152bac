/*
 * Finds a key, records it with an empty value and queues the value search through the parser,
 * whose loop runs it after Enter returns. SetData must precede each Enter.
 */
namespace Brem.BremLib.Parser;

/// <summary>Looks for the next msgid line and reads its key.</summary>
public class ParseLexemeState : State
{
    public const string MSG_LEXEM = "msgid";
    public const int MSG_LEXEM_SIZE = 5;

    private readonly PortableObjectParser _Parser;
    private string[] _Lines = [];
    private int _Position;

    public ParseLexemeState(PortableObjectParser parser)
    {
        _Parser = parser;
    }

    public void SetData(string[] lines, int position)
    {
        _Lines = lines;
        _Position = position;
    }

    public override void Enter()
    {
        base.Enter();
        int i = _Position;
        while (i < _Lines.Length && !IsKeyLine(_Lines[i])) i++;
        // Nothing is queued here, which ends the parser's loop.
        if (i >= _Lines.Length) return;
        (string key, int next) = PortableObjectParser.ReadText(_Lines, i, MSG_LEXEM_SIZE + 2);
        // A key already in the dictionary makes this throw.
        _Parser.AddKey(key);
        _Parser.ReadValueAt(_Lines, next, key, next);
    }

    /// <summary>
    /// The minimum of 8 characters guarantees that index 7, where ReadText starts, exists.
    /// </summary>
    private static bool IsKeyLine(string line) =>
        line.Length >= MSG_LEXEM_SIZE + 3 && line.StartsWith(MSG_LEXEM, StringComparison.Ordinal);
}
