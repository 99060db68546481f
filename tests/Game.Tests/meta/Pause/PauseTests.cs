using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class PauseTests
{
    [Fact]
    public void Resuming_keeps_the_game_and_each_opening_starts_on_the_task_tab()
    {
        using var game = Headless.StartNormalGame();
        var column = game.Column(7);
        Open(game);
        game.Press("settings_title");
        Assert.True(game.CanReach("SoundSwitch"));
        Assert.False(game.Shows("resume"));

        game.Press(new Vector2(0, -600));
        game.Settle();
        Open(game);
        game.Press("resume");
        game.Draw();
        Assert.Equal(column, game.Column(7));
        Assert.NotEmpty(game.Waste());
    }

    [Theory]
    [InlineData(GameMode.Normal, 4)]
    [InlineData(GameMode.Battle, 0)]
    public void Leaving_ends_the_win_streak_and_only_a_battle_ends_its_own(GameMode mode, int battleStreak)
    {
        using var game = mode == GameMode.Battle ? Headless.StartBattle() : Headless.StartNormalGame();
        LocalServerService.Instance.ModifyWinStreak(4);
        LocalServerService.Instance.ModifyWinStreakBattle(4);
        Open(game);
        game.PressAndSettle("leave_game");

        Assert.True(game.CanReach("Casual"));
        Assert.Equal((0, battleStreak), (PlayerCharacter.Instance.WinStreak, PlayerCharacter.Instance.WinStreakBattle));
    }

    [Fact]
    public void The_popup_goes_when_its_game_does()
    {
        using var game = Headless.StartNormalGame();
        Open(game);
        UIManager.Instance.DestroyWindow<UISolitareNormalViewModel>();
        game.Settle();
        Assert.True(game.CanReach("Casual"));
    }

    private static void Open(Headless game) => game.PressAndSettle("pause");
}
