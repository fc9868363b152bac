using CurveEditor;

namespace MemoryGame;

/// <summary>Turns the slot row's and the avatar chooser's events into changes of the player slots.</summary>
public class PlayersSelectorViewController
{
    public const int AvatarChoices = 7;

    private readonly PlayerSelectView _playerSelectView;
    private readonly FieldView _fieldView;

    public PlayersSelectorViewController(FieldView fieldView, PlayersSelectorView playersView, PlayerSelectView playerSelectView)
    {
        _fieldView = fieldView;
        _playerSelectView = playerSelectView;
        playersView.PlayerActivated += PlayersView_PlayerActivated;
        playersView.PlayerSetHuman += PlayersView_PlayerSetHuman;
        playersView.PlayerSetBot += PlayersView_PlayerSetBot;
        playersView.PlayerCancel += PlayersView_PlayerCancel;
        playerSelectView.CloseClicked += HideChooser;
        playerSelectView.PlayerSelected += HideChooser;
        playerSelectView.PlayerDeselected += HideChooser;
    }

    private static Player PlayerAt(int index) => GameEnv.GameEnvInst!.Players[index];

    private static void ActivateWithRandomAvatar(Player player)
    {
        if (player.Active)
            return;
        player.IconIndex = GameRandom.Source.Range(0, AvatarChoices);
        player.Active = true;
    }

    private void PlayersView_PlayerSetHuman(PlayersSelectorView view, int index)
    {
        var player = PlayerAt(index);
        player.AI = null;
        ActivateWithRandomAvatar(player);
    }

    private void PlayersView_PlayerSetBot(PlayersSelectorView view, int index, int difficulty)
    {
        var player = PlayerAt(index);
        ActivateWithRandomAvatar(player);
        AI? ai = difficulty switch
        {
            0 => new NormalAi(_fieldView),
            1 => new HardAi(_fieldView),
            2 => new InsaneAi(_fieldView),
            _ => null,
        };
        if (ai != null)
            player.AI = ai;
    }

    private void PlayersView_PlayerCancel(PlayersSelectorView view, int index)
    {
        // The first slot is the one the game always has; it is never emptied.
        if (index == 0)
            return;
        var player = PlayerAt(index);
        player.AI = null;
        if (player.Active)
            player.Active = false;
    }

    private void PlayersView_PlayerActivated(PlayersSelectorView view, int index)
    {
        _playerSelectView.Show();
        _playerSelectView.SetPlayerIndex(index);
    }

    private void HideChooser(PlayerSelectView view) => _playerSelectView.Hide();
}
