using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components;

/// <summary>Pool factories' create step: an engine copy of a template's scene object, taken at the template's own component.</summary>
internal static class TemplateCopy
{
    public static T Of<T>(T template) where T : SceneComponent
    {
        var copy = template.Scene.Copy(template.Object);
        int at = IndexOfComponent(template);
        return (at >= 0 ? copy.Components[at] as T : null)
            ?? throw new InvalidOperationException($"The copy of '{template.Object.Name}' lacks its {template.GetType().Name}.");
    }

    private static int IndexOfComponent(SceneComponent component)
    {
        var all = component.Object.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (ReferenceEquals(all[i], component))
                return i;
        }
        return -1;
    }
}
