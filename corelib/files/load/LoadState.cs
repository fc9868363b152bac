/*
 * Names the stages of a load in ascending order; NotLoaded is 0 and so the enum's default.
 */
namespace Brem.BremLib;

public enum LoadState
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
}
