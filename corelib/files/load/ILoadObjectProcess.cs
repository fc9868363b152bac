/*
 * Pairs a load request, possibly null, with a writable progress number.
 */
namespace Brem.BremLib;

public interface ILoadObjectProcess
{
    LoadObject? LoadObject { get; }

    float Progress01 { get; set; }
}
