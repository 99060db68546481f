/*
 * Checks the pause popup and the ways out of a running game. Leaving always goes through a
 * warning, and only its own button ends the win streak and returns to the menu, where "Casual" can
 * be reached again. The streaks are set through LocalServerService and read back from
 * PlayerCharacter.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class PauseTests
{
    private const string LeaveWarning = "The clock is still running. If you leave, your win streak ends.";

    [Fact]
    public void Resuming_keeps_the_game_and_each_opening_starts_on_the_task_tab()
    {
        using var game = Headless.StartNormalGame();
        var column = game.Column(7);
        Open(game);
        game.Press("settings_title");
        Assert.True(game.CanReach("SoundSwitch"));
        Assert.False(game.Shows("resume"));

        // A press away from the buttons closes the popup while the settings tab is in front. That
        // "resume" can be pressed after the next opening shows that the task tab is back.
        game.Press(new Vector2(0, -600));
        game.Settle();
        Open(game);
        game.Press("resume");
        game.Draw();
        Assert.Equal(column, game.Column(7));
        // A drawn card shows that the game takes input again after the popup.
        Assert.NotEmpty(game.Waste());
    }

    /// <summary>
    /// The last value is the battle streak after leaving: a normal game keeps its 4, a battle drops
    /// it to 0.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Normal, "pause", 4)]
    [InlineData(GameMode.Normal, "home", 4)]
    [InlineData(GameMode.Battle, "pause", 0)]
    [InlineData(GameMode.Battle, "home", 0)]
    public void Either_way_out_warns_first_then_ends_the_win_streak_and_only_a_battle_ends_its_own(
        GameMode mode, string way, int battleStreak)
    {
        using var game = mode == GameMode.Battle ? Headless.StartBattle() : Headless.StartNormalGame();
        LocalServerService.Instance.ModifyWinStreak(4);
        LocalServerService.Instance.ModifyWinStreakBattle(4);
        game.PressAndSettle(way);
        Assert.Contains(LeaveWarning, game.Texts);
        // Both streaks are still whole while the warning shows, since nothing has been confirmed.
        Assert.Equal((4, 4), (PlayerCharacter.Instance.WinStreak, PlayerCharacter.Instance.WinStreakBattle));

        game.PressAndSettle("leave_game");
        Assert.True(game.CanReach("Casual"));
        Assert.Equal((0, battleStreak), (PlayerCharacter.Instance.WinStreak, PlayerCharacter.Instance.WinStreakBattle));
    }

    [Fact]
    public void A_player_with_no_moves_leaves_by_the_same_warning()
    {
        using var game = Headless.StartNormalGame(SampleDeals.Stuck);
        LocalServerService.Instance.ModifyWinStreak(4);
        // In Klondike 28 of the 52 cards lie in the columns, which leaves 24 in the stock. All of
        // them are drawn before the hint is asked for.
        game.Draw(24);
        game.Press("hint");
        game.WaitForWindow<Panel_UISolitareTipsModel>();
        game.PressAndSettle("leave_table");
        Assert.Contains(LeaveWarning, game.Texts);
        // Leaving the table leads only as far as the warning, not yet to the menu.
        Assert.False(game.CanReach("Casual"));

        game.PressAndSettle("leave_game");
        Assert.Equal((true, 0), (game.CanReach("Casual"), PlayerCharacter.Instance.WinStreak));
    }

    [Fact]
    public void The_popup_goes_when_its_game_does()
    {
        using var game = Headless.StartNormalGame();
        Open(game);
        // The game window is destroyed directly, without any button of the popup. A popup that
        // stayed behind would keep the menu out of reach.
        UIManager.Instance.DestroyWindow<UISolitareNormalViewModel>();
        game.Settle();
        Assert.True(game.CanReach("Casual"));
    }

    private static void Open(Headless game) => game.PressAndSettle("pause");
}
