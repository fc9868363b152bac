using Brem.SceneBremLib;
using System.Collections;
using Platform.Assets;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>Loads the mixed set: every group's atlas in turn, one step per frame while a load is pending.</summary>
public class FieldViewCoroutineSupport : SceneComponent
{
    private ResourceManager? _resourceManager;
    private Sprite? _logoMini;

    /// <summary>The mixed set's card back.</summary>
    public Sprite? LogoMini => _logoMini;

    public void SetInit(ResourceManager resourceManager) => _resourceManager = resourceManager;

    public void LoadMix(Action<List<Sprite>> finishHandler)
    {
        Scene.Routines.Start(LoadMixC(finishHandler));
    }

    private IEnumerator LoadMixC(Action<List<Sprite>> finishHandler)
    {
        var faces = new List<Sprite>();
        var themes = GameLogicEnv.Themes?.Data ?? new List<ThemeData>();
        foreach (var theme in themes)
        {
            var handle = _resourceManager!.LoadSpriteAtlas(theme.Path, false);
            while (!handle.IsFinished)
                yield return null;
            // A group whose pictures did not load is left out of the mix; the others still fill it.
            if (handle.Failed)
                continue;
            var atlas = ResourceManager.GetSpriteAtlas(handle.Name);
            for (var k = 0; k < atlas.SpriteCount - 1; k++)
            {
                var face = ResourceManager.GetSpriteInAtlas(handle.Name, k.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (face != null) faces.Add(face);
            }
        }
        _logoMini = GameServices.Current.BuiltIns?.LoadSprite(FieldView.MixLogoPath);
        finishHandler(faces);
    }
}
