namespace Brem.BremLib;

/// <summary>Wraps any object; equal only to itself, whatever it holds.</summary>
public class ObjectData : Data
{
    public ObjectData(object? value)
    {
        Value = value;
    }

    public object? Value { get; set; }

    public override bool IsEqual(Data? data) => ReferenceEquals(data, this);
}
