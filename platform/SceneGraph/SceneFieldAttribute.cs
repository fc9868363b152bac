namespace Platform.SceneGraph;

/// <summary>
/// Marks a field whose value the scene sets when it is built (never written by code afterwards). The binder
/// sets only such fields, and copies of templates carry them over with references into the copy remapped.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class SceneFieldAttribute : Attribute
{
    /// <summary>True for a reference the scene may leave unset (the check for unset fields skips it).</summary>
    public bool Optional { get; init; }
}
