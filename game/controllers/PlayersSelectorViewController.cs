/*
 * Writes the slot row's events into the shared player slots: clearing the AI makes a slot human,
 * assigning one makes it a bot, and cancelling empties it. Both the human and the bot path
 * activate an empty slot through ActivateWithRandomAvatar, which looks for an icon not in use. The
 * activated event opens the avatar chooser for that slot, and closing, selecting or deselecting
 * there hides it again.
 */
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
        // A slot already in play keeps its icon, so switching it between human and bot does not
        // change its avatar.
        if (player.Active)
            return;
        player.IconIndex = FreeAvatar(player);
        player.Active = true;
    }

    /// <summary>
    /// A random avatar that no other active slot shows, so every slot of a game can be told apart on the
    /// HUD and the result screens; any avatar when all are taken.
    /// </summary>
    private static int FreeAvatar(Player player)
    {
        var players = GameEnv.GameEnvInst!.Players;
        Span<bool> taken = stackalloc bool[AvatarChoices];
        var free = AvatarChoices;
        for (var i = 0; i < players.MaxPlayersAmount; i++)
        {
            var other = players[i];
            // The range test must come before the array lookup. Icons already marked are skipped
            // too, so two slots with the same icon lower free only once and it stays equal to the
            // number of unmarked entries.
            if (other == player || !other.Active || other.IconIndex is < 0 or >= AvatarChoices || taken[other.IconIndex])
                continue;
            taken[other.IconIndex] = true;
            free--;
        }
        if (free == 0)
            return GameRandom.Source.Range(0, AvatarChoices);
        var pick = GameRandom.Source.Range(0, free);
        // Here pick counts unmarked avatars, not icon numbers. With 0 and 2 taken, free is 5; a
        // pick of 2 passes over 1 and 3 and returns 4. Since pick is below free, the loop returns
        // before avatar leaves the array.
        for (var avatar = 0; ; avatar++)
        {
            if (taken[avatar])
                continue;
            if (pick-- == 0)
                return avatar;
        }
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
        // For a difficulty outside 0 to 2 the slot keeps the AI it had, though it has been
        // activated by now.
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
