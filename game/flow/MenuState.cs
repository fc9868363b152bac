using Brem.BremLib;

namespace MemoryGame;

/// <summary>The menu's entry point: it hands straight over to the group selection.</summary>
public class MenuState : State
{
    private readonly MenuView _menuView;
    private readonly Application _game;

    public MenuState(MenuView menuView, Application game)
    {
        _menuView = menuView;
        _game = game;
    }

    public override void Enter()
    {
        base.Enter();
        _game.UseGameTypeSelectMenuState();
    }

    public override void Leave()
    {
        _menuView.Hide();
        _menuView.GameTypeSelectorView.Show();
        base.Leave();
    }
}
