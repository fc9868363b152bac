namespace Brem.BremLib.Parser;

/// <summary>Looks for the msgstr line of the current key and reads its value.</summary>
public class ParseLiteralState : State
{
    public const string MSG_LITERAL = "msgstr";
    public const int MSG_LITERAL_SIZE = 6;

    private readonly PortableObjectParser _Parser;
    private string[] _Lines = [];
    private int _Position;
    private string _Key = "";
    private int _KeyEnd;

    public ParseLiteralState(PortableObjectParser parser)
    {
        _Parser = parser;
    }

    /// <param name="keyEnd">The first line after the key, where key reading resumes when no value follows.</param>
    public void SetData(string[] lines, int position, string key, int keyEnd)
    {
        _Lines = lines;
        _Position = position;
        _Key = key;
        _KeyEnd = keyEnd;
    }

    public override void Enter()
    {
        base.Enter();
        int i = _Position;
        while (i < _Lines.Length && !IsValueLine(_Lines[i])) i++;
        if (i >= _Lines.Length)
        {
            // No value anywhere after the key: the keys passed over on the way are read again, each with
            // the empty value.
            _Parser.ReadKeyAt(_Lines, _KeyEnd);
            return;
        }
        (string value, int next) = PortableObjectParser.ReadText(_Lines, i, MSG_LITERAL_SIZE + 2);
        _Parser.SetValue(_Key, value);
        _Parser.ReadKeyAt(_Lines, next);
    }

    private static bool IsValueLine(string line) =>
        line.Length >= MSG_LITERAL_SIZE + 3 && line.StartsWith(MSG_LITERAL, StringComparison.Ordinal);
}
