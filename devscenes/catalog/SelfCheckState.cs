/*
 * Tells a self-check still running, the default value, from a passed or failed one.
 */
namespace DevScenes.Catalog;

public enum SelfCheckState
{
    Running,
    Passed,
    Failed,
}
