/*
 * Turns a click on a group tile into the static GameLogicEnv settings for the coming game.
 * Constructing the object does all the wiring: it subscribes a static handler, which branches on
 * the tile's id and never leaves RndGroup and Mix both true.
 */
namespace MemoryGame;

/// <summary>Records the group choice of the selector in the game context.</summary>
public class GameTypeSelectorViewController
{
    private readonly GameTypeSelectorView _gameTypeSelectorView;

    public GameTypeSelectorViewController(GameTypeSelectorView gameTypeSelectorView)
    {
        _gameTypeSelectorView = gameTypeSelectorView;
        _gameTypeSelectorView.SelectorClicked += GameTypeSelectorView_SelectorClicked;
    }

    private static void GameTypeSelectorView_SelectorClicked(GameTypeSelectorView view, GroupDataView groupDataView)
    {
        switch (groupDataView.Id)
        {
            case GameTypeSelectorView.RandomId:
                GameLogicEnv.RndGroup = true;
                GameLogicEnv.Mix = false;
                break;
            case GameTypeSelectorView.MixId:
                GameLogicEnv.RndGroup = false;
                GameLogicEnv.Mix = true;
                break;
            // GameIndex and Theme change only here, so after a random or mixed choice they still
            // hold the last concrete group.
            default:
                GameLogicEnv.RndGroup = false;
                GameLogicEnv.Mix = false;
                GameLogicEnv.GameIndex = groupDataView.Id;
                GameLogicEnv.Theme = groupDataView.Theme;
                break;
        }
    }
}
