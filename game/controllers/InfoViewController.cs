namespace MemoryGame;

/// <summary>Made with the other controllers; the info buttons are handled by the menu and setup controllers.</summary>
public class InfoViewController
{
    private readonly MenuView _menuView;
    private readonly SetupGameView _setupGameView;

    public InfoViewController(MenuView menuView, SetupGameView setupGameView)
    {
        _menuView = menuView;
        _setupGameView = setupGameView;
    }
}
