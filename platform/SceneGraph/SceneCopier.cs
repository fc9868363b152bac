using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Platform.SceneGraph;

/// <summary>
/// Deep copies of template subtrees: objects with their flags and local values, components with their
/// own part state and their scene fields. References into the subtree are remapped to the copies, also
/// inside arrays; event subscribers and runtime fields are not copied (fresh instances run their field
/// initialisers). Components are made and read by their runtime type, which the annotation on
/// <see cref="SceneComponent"/> keeps whole in the trimmed build; a collection of parts is an array, which
/// can be made again from its own type without generating code.
/// </summary>
internal static class SceneCopier
{
    /// <summary>What a copy needs of every component type: a constructor to make one, and the fields to copy.</summary>
    internal const DynamicallyAccessedMemberTypes CopiedMembers =
        DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.NonPublicConstructors
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _SceneFields = new();

    public static SceneObject Copy(Scene scene, SceneObject template)
    {
        if (template.Scene != scene)
            throw new InvalidOperationException("A template can only be copied within its own scene.");
        if (template.IsDestroyed)
            throw new InvalidOperationException($"Template '{template.Name}' is destroyed.");

        var map = new CopyMap();
        var pairs = new List<(SceneComponent Original, SceneComponent Copy)>();
        var root = CopyObject(scene, template, template.Parent, map, pairs);

        // Waits for the full tree because a reference may point to a part later in the walk, which
        // has no map entry until then.
        foreach (var (original, copy) in pairs)
        {
            copy.Enabled = original.Enabled;
            copy.CopyStateFrom(original, map);
            CopySceneFields(original, copy, map);
        }
        // A separate loop, so no component is marked created while a sibling still lacks its state
        // or fields.
        foreach (var (_, copy) in pairs)
            scene.MarkCreated(copy);
        return root;
    }

    private static SceneObject CopyObject(Scene scene, SceneObject source, SceneObject? parent, CopyMap map,
        List<(SceneComponent, SceneComponent)> pairs)
    {
        var copy = scene.CreateObject(source.Name, parent);
        copy.Layer = source.Layer;
        // Set while the copy has no components or children, so hiding it here reaches no
        // OnBecameInactive hook.
        copy.SetActive(source.ActiveSelf);
        copy.Placement.CopyFrom(source.Placement);
        map.Add(source, copy);
        map.Add(source.Placement, copy.Placement);

        foreach (var c in source.Components)
        {
            var clone = (SceneComponent)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{c.GetType().Name} cannot be copied: no parameterless constructor."));
            // Attaching directly, not through Add, skips OnAttached: companion parts are
            // themselves in the template's component list and get copied from there.
            copy.Attach(clone, deferCreated: true);
            map.Add(c, clone);
            pairs.Add((c, clone));
        }
        // Attaching the rectangle's clone above set copy.Rect and derived anchors from the local
        // position; the template's geometry must come after that.
        if (source.Rect != null)
            copy.Rect!.CopyGeometryFrom(source.Rect);

        foreach (var child in source.Children)
            CopyObject(scene, child, copy, map, pairs);
        return copy;
    }

    private static void CopySceneFields(SceneComponent original, SceneComponent copy, CopyMap map)
    {
        foreach (var f in SceneFieldsOf(original.GetType()))
            f.SetValue(copy, RemapValue(f.GetValue(original), map));
    }

    private static object? RemapValue(object? value, CopyMap map)
    {
        switch (value)
        {
            case null:
                return null;
            case Array array when IsRemappable(array.GetType().GetElementType()!):
            {
                // A clone has the array's own type, so nothing needs generating for it.
                var result = (Array)array.Clone();
                for (var i = 0; i < result.Length; i++)
                    result.SetValue(map.RemapAny(result.GetValue(i)), i);
                return result;
            }
            default:
                return map.RemapAny(value);
        }
    }

    /// <summary>
    /// Interfaces and object count because their elements may be components at run time. A
    /// List&lt;UiButton&gt; is rebuilt, a List&lt;string&gt; is not.
    /// </summary>
    private static bool IsRemappable(Type t) =>
        typeof(SceneComponent).IsAssignableFrom(t) || t == typeof(SceneObject) || t == typeof(Placement)
        || t.IsInterface || t == typeof(object);

    internal static FieldInfo[] SceneFieldsOf([DynamicallyAccessedMembers(CopiedMembers)] Type type) =>
        _SceneFields.TryGetValue(type, out var known) ? known : _SceneFields.GetOrAdd(type, FindSceneFields(type));

    // The annotation sits on SceneComponent and so holds for every component type, its bases included,
    // but the analysis follows BaseType only for public members: the fields of the bases are kept all the same.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base of a component type is a component type, annotated through SceneComponent.")]
    private static FieldInfo[] FindSceneFields([DynamicallyAccessedMembers(CopiedMembers)] Type type)
    {
        var fields = new List<FieldInfo>();
        for (var k = type; k != null && k != typeof(object); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.IsDefined(typeof(SceneFieldAttribute), inherit: true))
                    continue;
                // A list could only be made again by generating code for its type in the trimmed build.
                if (IsListOfParts(f.FieldType))
                    throw new InvalidOperationException(
                        $"Scene field {type.Name}.{f.Name} holds parts in a {f.FieldType.Name}; scene fields hold parts in arrays, which copies remap.");
                fields.Add(f);
            }
        }
        return fields.ToArray();
    }

    private static bool IsListOfParts(Type t) =>
        t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && IsRemappable(t.GetGenericArguments()[0]);
}
