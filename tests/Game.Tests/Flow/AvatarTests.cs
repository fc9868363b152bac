/*
 * Plays with the setup screen's slot controls and checks that active slots never end up with equal
 * avatars. One test fixes the first slot's avatar and then presses random controls on the other
 * three, checking after every press. The other fills those three with bots under several seeds and
 * checks that the draw is both distinct and varied. Both read the result from app.Players after
 * Press has run the frames a click needs.
 */
using MemoryGame;
using Platform.SceneGraph;

namespace Game.Tests.Flow;

/// <summary>Every active slot of a game wears its own avatar, however the slots were filled.</summary>
public class AvatarTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 3)]
    [InlineData(3, 6)]
    [InlineData(4, 5)]
    public void No_two_active_slots_share_an_avatar_after_any_sequence_of_slot_choices(int seed, int firstAvatar)
    {
        var app = new GameApp(seed: seed);
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.StartButton);
        var setup = app.View.SetupGameView;
        app.Press(setup.PlayersSelectorView.GetPlayerSelect(0).AvatarButton);
        app.Press(setup.PlayerSelectView.AvatarButtons[firstAvatar]);
        Assert.Equal(firstAvatar, app.Players[0].IconIndex);

        // The same seed drives the game and the choices, so a failing step can be repeated.
        var choices = new Random(seed);
        for (var step = 0; step < 40; step++)
        {
            // Gives slots 1 to 3. Slot 0 is left out because its avatar must survive all the
            // steps.
            var slot = setup.PlayersSelectorView.GetPlayerSelect(1 + choices.Next(3));
            var controls = new List<SceneComponent> { slot.HumanButtonView!, slot.CancelButtonView!, slot.BotAiPanelView!.NormalButton };
            // The harder levels are offered only while their buttons are shown, since a hidden
            // button can't be pressed.
            controls.AddRange(new SceneComponent[] { slot.BotAiPanelView.HardButton, slot.BotAiPanelView.InsaneButton }.Where(app.IsShown));
            // Mostly bots and empty slots, so the row fills and empties again and again.
            app.Press(controls[choices.Next(controls.Count)]);

            // Empty slots are skipped: they still have an IconIndex, which may equal one in use.
            var worn = Enumerable.Range(0, 4).Where(i => app.Players[i].Active).Select(i => app.Players[i].IconIndex).ToList();
            Assert.True(worn.Distinct().Count() == worn.Count, $"after step {step} the active slots wear {string.Join(", ", worn)}");
        }
        Assert.Equal(firstAvatar, app.Players[0].IconIndex);
        Assert.Empty(app.Scene.Faults);
    }

    [Fact]
    public void Four_bots_in_a_row_wear_four_avatars_and_the_draw_still_varies()
    {
        var seen = new HashSet<int>();
        for (var seed = 1; seed <= 6; seed++)
        {
            var app = new GameApp(seed: seed);
            app.OpenMenu();
            app.ToSetup(app.View.MenuView.StartButton);
            var row = app.View.SetupGameView.PlayersSelectorView;
            for (var i = 1; i < 4; i++)
                app.Press(row.GetPlayerSelect(i).BotAiPanelView!.NormalButton);
            var worn = Enumerable.Range(0, 4).Select(i => app.Players[i].IconIndex).ToList();
            Assert.Equal(4, worn.Distinct().Count());
            Assert.All(worn, a => Assert.InRange(a, 0, PlayersSelectorViewController.AvatarChoices - 1));
            // Slot 0 is dropped because it is not a bot. Six seeds give 18 bot avatars, whereas a
            // fixed order would add the same three each time and fail the minimum of five.
            seen.UnionWith(worn.Skip(1));
        }
        // Still a random draw over the free avatars, not a fixed order.
        Assert.True(seen.Count >= 5, $"bots wore only {string.Join(", ", seen)} over six seeds");
    }
}
