/*
 * Gives subclasses one shared event through which to announce changes.
 */
namespace Brem.BremLib.Curve;

/// <summary>An observable control point.</summary>
public class Point
{
    public delegate void Action(Point point);

    public event Action? Changed;

    public void FireChanged() => Changed?.Invoke(this);
}
