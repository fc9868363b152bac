using Platform.Assets;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The scene's two fonts (one covers every language); nothing in the game reads them.</summary>
public class FontManager : SceneComponent
{
    [SceneField(Optional = true)] private FontRef? _russianFont;
    [SceneField(Optional = true)] private FontRef? _englishFont;

    public static FontManager? Instance
    {
        get => GameServices.Current.Fonts;
        private set => GameServices.Current.Fonts = value;
    }

    public FontRef? RussianFont => _russianFont;
    public FontRef? EnglishFont => _englishFont;

    protected override void OnCreated() => Instance = this;
}
