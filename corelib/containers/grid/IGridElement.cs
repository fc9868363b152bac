/*
 * Gives an element one replaceable payload slot, which may be null.
 */
namespace Brem.BremLib;

public interface IGridElement
{
    Data? Data { get; set; }
}
