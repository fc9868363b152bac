/*
 * Copies a template subtree in two passes. The first walks the tree parent before child, creating
 * objects and bare components while recording each original with its copy in a shared map and a
 * pair list. The second goes through the pairs to fill in enabled flags, part state and scene
 * fields, and only then are the copies marked created. The field lookup by reflection is cached
 * per type and also serves the binder.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.SceneGraph;

/// <summary>
/// Deep copies of template subtrees: objects with their flags and local values, components with their
/// own part state and their scene fields. References into the subtree are remapped to the copies, also
/// inside arrays and lists; event subscribers and runtime fields are not copied (fresh instances run their
/// field initialisers).
/// </summary>
internal static class SceneCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_SceneFields = new();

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
            // Builds a new array so that the copy's elements can differ from the template's; a
            // null element keeps its index.
            case Array array when IsRemappable(array.GetType().GetElementType()!):
            {
                var result = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                    result.SetValue(map.RemapAny(array.GetValue(i)), i);
                return result;
            }
            case IList list when value.GetType().IsGenericType
                                 && value.GetType().GetGenericTypeDefinition() == typeof(List<>)
                                 && IsRemappable(value.GetType().GetGenericArguments()[0]):
            {
                var result = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    result.Add(map.RemapAny(item));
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

    /// <summary>
    /// Walks up the base types since reflection omits inherited private fields. Derived fields come
    /// first, so a lookup by name finds the most derived one. Callers share the cached array and
    /// must not alter it.
    /// </summary>
    internal static FieldInfo[] SceneFieldsOf(Type type) => s_SceneFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(object); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(SceneFieldAttribute), inherit: true))
                    fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
