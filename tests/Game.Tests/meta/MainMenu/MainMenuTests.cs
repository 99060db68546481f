/*
 * Drives the main menu in a headless game: its header, the way into casual and battle games with
 * their ads, the lock against input, the developer keys and the windows it opens. Most tests
 * change the player through LocalServerService or press a button by name, let frames pass, and
 * then read texts or ask what can be reached. A button that cannot be reached is the sign that
 * something covers the menu.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class MainMenuTests
{
    [Fact]
    public void The_header_follows_the_player_and_a_new_level_opens_its_popup()
    {
        using var game = Headless.Start();
        Assert.Equal(("Level 1", "0/1", "Player"), (game.TextOf("level"), game.TextOf("currentExp"), game.TextOf("PlayerName")));

        LocalServerService.Instance.ModifyRankScore(500);
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, 250);
        game.Step();
        // A new player holds 5,000 gold, so 250 more makes 5,250.
        Assert.Equal("5,250", game.TextOf("Gold"));
        Assert.Contains("Silver", game.Texts);
        // The rank score has lifted the rank to Silver, which must not be taken for a new level.
        Assert.False(UIManager.Instance.IsWindowShown<LevelUpMessageBoxModel>());

        // The experience within the level is 0 before and after.
        LocalServerService.Instance.AddExperence(1);
        game.PassUntil(UIManager.Instance.IsWindowShown<LevelUpMessageBoxModel>);
        Assert.Contains("Level 2", game.Texts);
        Assert.Equal("0/2", game.TextOf("currentExp"));

        LocalServerService.Instance.AddExperence(1);
        // Level 2 needs two points, so one of them fills half of the bar.
        Assert.Equal(0.5f, game.Find("levelSlider").Require<ProgressBar>().Value);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Dollars_keep_two_decimals_after_the_mark_of_the_language()
    {
        using var game = Headless.Start();
        // Adding the difference brings the balance to 1.5 whatever the player started with.
        LocalServerService.Instance.AddFragmen(CurrencyType.Doller, 1.5 - PlayerCharacter.Instance.DollerNum);
        game.Step();
        Assert.Equal("1.50", game.TextOf("DollerNum"));

        Localization.Instance.Language = Language.DEU;
        // No frame passes after the change of language, so the text has to follow it at once.
        Assert.Equal("1,50", game.TextOf("DollerNum"));
    }

    [Fact]
    public void A_casual_entry_waits_behind_the_lock_for_the_interstitial()
    {
        using var game = Headless.Start();
        game.Pass(60);
        game.Press("Casual");
        game.PassUntil(UIManager.Instance.IsWindowShown<Panel_AdBreak>);
        // The lock lies over the menu for as long as the ad shows, which keeps a second press from
        // opening something else behind it.
        Assert.True(UIManager.Instance.IsWindowShown<Panel_LockOp>());
        Assert.False(game.CanReach("settings"));

        game.PassUntil(UIManager.Instance.IsWindowShown<UISolitareNormalViewModel>);
        game.WaitForWindowGone<Panel_LockOp>();
    }

    [Fact]
    public void A_battle_press_holds_up_the_casual_button_only_until_its_video_has_failed()
    {
        using var game = Headless.Start("""{ "ads": { "result": "Skip" } }""");
        var video = game.Find("Battle").Require<ADButtonBinder>();
        game.Press("Battle");
        // This press falls while the video is still busy. It must be swallowed and not kept for
        // later, which is why no game may be open once the video has ended.
        game.Press("Casual");
        Assert.False(game.CanReach("Shop"));
        game.PassUntil(() => !video.IsBusy);
        Assert.False(UIManager.Instance.IsWindowShown<UISolitareNormalViewModel>());

        game.EnterNormalGame();
        Assert.Equal(52, game.Cards().Count());
    }

    [Fact]
    public void Without_a_video_the_player_is_told_and_can_still_play()
    {
        using var game = Headless.Start();
        // With its node destroyed the ads manager can show no video, so the press has to end in a
        // message.
        AdsManager.Instance!.Node.Destroy();
        game.Press("Battle");
        game.PassUntil(() => game.Texts.Contains(Localization.Text(GlobalStaticVariable.NoAd)));

        game.EnterNormalGame();
        Assert.Equal(52, game.Cards().Count());
    }

    /// <summary>
    /// In the first case four quick clicks come as soon as the lock is up, and it stays. In the
    /// second the same burst comes after 1.6 seconds, and it gives way. In the third the 0.3 second
    /// gap splits six late clicks into two runs of three, so neither run reaches four.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0.2f, 0.2f, 0.2f, 0.2f }, true)]
    [InlineData(1.6f, new[] { 0.2f, 0.2f, 0.2f, 0.2f }, false)]
    [InlineData(1.6f, new[] { 0.1f, 0.1f, 0.3f, 0.1f, 0.1f, 0.1f }, true)]
    public void The_lock_gives_way_only_to_a_late_burst_of_four_clicks(float after, float[] gaps, bool stays)
    {
        using var game = Headless.Start();
        game.Finish(UIManager.Instance.ShowWindow<Panel_LockOp>());
        game.Pass(after);
        foreach (var gap in gaps)
        {
            game.Press(Vector2.Zero);
            // Two frames are taken off the gap to allow for those the press itself uses, so that
            // the clicks lie as far apart as the case says.
            game.Pass(gap - (2 * HeadlessHost.FrameTime));
        }

        game.Pass(1.5f);
        Assert.Equal(stays, !game.CanReach("Casual"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_test_keys_work_only_for_a_developer(bool developer, int gained)
    {
        using var game = Headless.Start(developer: developer);
        game.PressKey(Key.X);
        game.PressKey(Key.A);
        game.Settle();
        var state = PlayerCharacter.Instance.PlayerStateMessageData;
        Assert.Equal((gained, gained, gained), (state.TotalRvCount, state.TotalExp, state.TotalGetBoxCount));
    }

    [Theory]
    [InlineData("help", "help_goal", true)]
    [InlineData("settings", "SoundSwitch", true)]
    [InlineData("Winner", "Rank score", true)]
    [InlineData("Slots", null, true)]
    public void What_the_menu_opens_can_be_left_again(string button, string? content, bool hearsBackKey)
    {
        using var game = Headless.Start();
        Action cross = () => game.Press("close");
        // Both ways out are tried in the same game, so the window also has to open a second time
        // after it was left.
        foreach (var leave in hearsBackKey ? new[] { cross, game.PressBack } : [cross])
        {
            game.PressAndSettle(button);
            Assert.False(game.CanReach("Casual"));
            // A case without content checks only that the menu is covered.
            Assert.True(content is null || game.Shows(content));

            leave();
            game.Settle();
            Assert.True(game.CanReach("Casual"));
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_winner_panel_shows_the_rank_the_stars_and_the_streaks()
    {
        using var game = Headless.Start();
        var server = LocalServerService.Instance;
        server.ModifyRankScore(1600);
        server.AddBattleStar(7);
        server.ModifyWinStreak(4);
        server.ModifyWinStreakBattle(2);
        game.PressAndSettle("Winner");

        string[] labels = ["Rank", "Rank score", "BattleWinStarNum", "WinStreakBattle"];
        // A score of 1600 lies in the Gold rank, whose text counts up to 3500. The texts are
        // compared in the order of the labels.
        Assert.Equal(["Gold", "1600/3500 rank points", "7", "2"], labels.Select(game.TextOf));
        Assert.Contains("1/3", game.Texts);
    }

    [Fact]
    public void The_menu_and_a_start_button_share_the_game_state()
    {
        using var game = Headless.Start();
        var (menu, start) = (Stage.Find<MainMenuViewModel>()!, Stage.Add<MainMenuViewModelBuild>("Start"));
        // The command comes from a third object, yet both models must show the new state. The
        // start button then changes it the other way, seen through the menu.
        GameSettingViewModel.Instance!.BackLevelCommand.Execute();
        Assert.Equal((GameState.Level, GameState.Level), (menu.CurGameState, start.CurGameState));

        start.startCommand.Execute();
        Assert.Equal(GameState.Run, menu.CurGameState);
    }
}
