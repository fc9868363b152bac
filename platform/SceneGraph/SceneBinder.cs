using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Platform.SceneGraph;

/// <summary>
/// Sets the fields a scene sets on its components, by their declared names. Only fields marked
/// <see cref="SceneFieldAttribute"/> can be set, and the value's type is checked, so a misspelt name or a
/// wrong part fails when the scene is built rather than later at run time.
/// </summary>
public static class SceneBinder
{
    public static void Set(SceneComponent target, string fieldName, object? value)
    {
        ArgumentNullException.ThrowIfNull(target);
        var field = Find(target.GetType(), fieldName)
            ?? throw new InvalidOperationException($"{target.GetType().Name} has no scene field '{fieldName}'.");
        var type = field.FieldType;
        if (value == null)
        {
            if (type.IsValueType && Nullable.GetUnderlyingType(type) == null)
                throw new InvalidOperationException($"Scene field {target.GetType().Name}.{fieldName} of type {type.Name} cannot be null.");
        }
        else if (!type.IsInstanceOfType(value))
        {
            throw new InvalidOperationException(
                $"Scene field {target.GetType().Name}.{fieldName} takes {type.Name}, not {value.GetType().Name}.");
        }
        field.SetValue(target, value);
    }

    /// <summary>Reads a scene field by name (for checks and tests).</summary>
    public static object? Get(SceneComponent target, string fieldName)
    {
        var field = Find(target.GetType(), fieldName)
            ?? throw new InvalidOperationException($"{target.GetType().Name} has no scene field '{fieldName}'.");
        return field.GetValue(target);
    }

    /// <summary>
    /// The reference-typed scene fields left null on the components under <paramref name="root"/>
    /// (fields marked optional are skipped), as "Object/Type._field" lines.
    /// </summary>
    public static IReadOnlyList<string> FindUnset(SceneObject root)
    {
        var result = new List<string>();
        Walk(root, result);
        return result;
    }

    private static void Walk(SceneObject o, List<string> result)
    {
        foreach (var c in o.Components)
        {
            foreach (var f in SceneCopier.SceneFieldsOf(c.GetType()))
            {
                if (f.FieldType.IsValueType)
                    continue;
                var attr = f.GetCustomAttribute<SceneFieldAttribute>(inherit: true);
                if (attr is { Optional: true })
                    continue;
                if (f.GetValue(c) == null)
                    result.Add($"{o.Name}/{c.GetType().Name}.{f.Name}");
            }
        }
        foreach (var child in o.Children)
            Walk(child, result);
    }

    private static FieldInfo? Find([DynamicallyAccessedMembers(SceneCopier.CopiedMembers)] Type type, string name)
    {
        foreach (var f in SceneCopier.SceneFieldsOf(type))
        {
            if (f.Name == name)
                return f;
        }
        return null;
    }
}
