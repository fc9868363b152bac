/*
 * Wraps a nullable string as a payload that compares by ordinal text and reports changes through
 * NameChanged, not through the inherited Updated event.
 */
namespace Brem.BremLib;

public class TextData : Data, ITextData
{
    private string? _value;

    public TextData()
    {
    }

    public TextData(string? value)
    {
        // Goes through the virtual setter, so an override of Value runs before the derived
        // constructor's body.
        Value = value;
    }

    public virtual event TextDataAction? NameChanged;

    /// <summary>An equal string is ignored; a new one is stored and reported.</summary>
    public virtual string? Value
    {
        get => _value;
        set
        {
            if (string.Equals(_value, value, StringComparison.Ordinal))
                return;
            _value = value;
            NameChanged?.Invoke(this);
        }
    }

    public override bool IsEqual(Data? data) =>
        data is TextData other && string.Equals(other.Value, Value, StringComparison.Ordinal);
}
