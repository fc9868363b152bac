using System.Reflection;
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>A fixed caption of a screen, shown in the current language and redrawn when it changes.</summary>
public class LocalizedTextView : TextView
{
    [SceneField] private string _key = "";

    public string Key => _key;

    /// <summary>Whether the texts have a caption of this name.</summary>
    public static bool IsKnownKey(string key) => Property(key) != null;

    protected override void OnStart()
    {
        if (LanguageManager.LanguageManagerInst is { } lm)
            lm.Updated += LanguageManager_Updated;
        UpdateText();
    }

    public void UpdateText()
    {
        var texts = LanguageManager.LanguageManagerInst?.Texts;
        if (texts != null && Property(_key)?.GetValue(texts) is string text)
            SetText(text);
    }

    private void LanguageManager_Updated(LanguageManager languageManager) => UpdateText();

    private static PropertyInfo? Property(string key) =>
        typeof(Texts).GetProperty(key, BindingFlags.Public | BindingFlags.Instance) is { PropertyType: var t } p && t == typeof(string) ? p : null;
}
