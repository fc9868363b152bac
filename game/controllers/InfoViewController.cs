namespace MemoryGame;

/// <summary>Made with the other controllers; the info buttons are handled by the menu and setup controllers.</summary>
public class InfoViewController
{
    public InfoViewController(MenuView menuView, SetupGameView setupGameView)
    {
    }
}
