/*
 * Plain grid occupant that carries only an optional data payload.
 */
namespace Brem.BremLib;

public class GridElement : IGridElement
{
    public Data? Data { get; set; }
}
