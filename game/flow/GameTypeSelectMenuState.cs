using System.Collections;
using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.Assets;

namespace MemoryGame;

/// <summary>
/// The main menu with the group selector. On the first entry it loads the group list behind the loading
/// fade and builds the selector; later entries only show the menu.
/// </summary>
public class GameTypeSelectMenuState : State
{
    private readonly MenuView _menuView;
    private readonly View _fadeView;
    private readonly AssetRef _loadableInfo;
    private readonly List<Themes> _themes = new();

    public GameTypeSelectMenuState(MenuView menuView, ResourceManager resourceManager, View fadeView, AssetRef loadableInfo)
    {
        _menuView = menuView;
        _fadeView = fadeView;
        _loadableInfo = loadableInfo;
    }

    /// <summary>Whether the group list has been loaded and its menu built (the menu is built only here).</summary>
    public bool WasBuilt => _menuView.GameTypeSelectorView.WasBuilt;

    public override void Enter()
    {
        base.Enter();
        _menuView.Show();
        _menuView.GameTypeSelectorView.Show();
        if (WasBuilt)
            return;
        _fadeView.Shown -= FadeView_Shown;
        _fadeView.Shown += FadeView_Shown;
        _fadeView.Show();
    }

    public override void Leave()
    {
        _fadeView.Shown -= FadeView_Shown;
        _menuView.Hide();
        _menuView.GameTypeSelectorView.Hide();
        base.Leave();
    }

    private void FadeView_Shown(IView view) => _menuView.Scene.Routines.Start(LoadThemes(), "group list");

    private IEnumerator LoadThemes()
    {
        var catalog = _menuView.Services.Catalog;
        var request = catalog.LoadOne<TextBlob>(_loadableInfo);
        yield return request;
        if (request.Status != RequestStatus.Succeeded || request.Result == null)
        {
            // The menu opens without groups rather than behind a loading screen for good; Play then says
            // there is nothing to deal and comes back here.
            _menuView.Services.Log.Error($"The group list did not load ({request.Error}); the menu offers no group.");
            catalog.Release(request);
            _themes.Add(new Themes());
            CheckOnThemesLoad();
            yield break;
        }
        try
        {
            // Groups that cannot be dealt from stay out of the menu; the start check has said which and why.
            _themes.Add(GamePackage.PlayableGroups(JsonRecords.Read(request.Result, GameJsonContext.Default.Themes), catalog));
        }
        catch (InvalidDataException e)
        {
            _menuView.Services.Log.Error($"The group list cannot be read ({e.Message}); the menu offers no group.");
            _themes.Add(new Themes());
        }
        finally
        {
            catalog.Release(request);
        }
        CheckOnThemesLoad();
    }

    private void CheckOnThemesLoad()
    {
        var all = new Themes();
        foreach (var list in _themes)
            all.Data.AddRange(list.Data);
        GameLogicEnv.Themes = all;
        _menuView.GameTypeSelectorView.UpdateTheme(GameTypeSelectorViewOnBuilt);
    }

    private void GameTypeSelectorViewOnBuilt(IView view)
    {
        var selector = _menuView.GameTypeSelectorView;
        // An empty list leaves only the random and mixed buttons: nothing to select, but the menu opens.
        if (selector.ButtonsAmount > 0)
            selector.SelectGame(0);
        _fadeView.Hide();
    }
}
