/*
 * Wraps a settable integer as a payload that compares by number; setting it raises no event.
 */
namespace Brem.BremLib;

public class IntData : Data
{
    public IntData()
    {
    }

    public IntData(int value)
    {
        Value = value;
    }

    public int Value { get; set; }

    public override bool IsEqual(Data? data) => data is IntData other && other.Value == Value;
}
