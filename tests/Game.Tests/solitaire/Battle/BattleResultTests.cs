/*
 * Plays battles to a win, a loss or an early exit and checks what the player gains from them.
 * StartSeasoned gives the player something to lose and notes the gold, a test then steers the
 * battle to its end, and AssertKept restarts the game before it compares. Reading after the
 * restart shows that the result was saved, and a reward paid twice would show up as a wrong sum.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Solitaire;

public sealed class BattleResultTests
{
    /// <summary>
    /// High enough for a loss to take its full 50 points, since the rank stops at zero.
    /// </summary>
    private const int RankBefore = 120;
    /// <summary>
    /// A win makes this 2 and a loss 0, so both show. Starting from 2, a win would open a box over
    /// the settlement and get in the way of the presses.
    /// </summary>
    private const int StreakBefore = 1;

    private static readonly Gains Loss = new(Rank: -50, Gold: 0, Boxes: 0, Stars: 0, Experience: 0, Streak: 0, BattleStreak: 0);

    private static PlayerCharacter Player => PlayerCharacter.Instance;

    [Theory]
    [InlineData("continue")]
    [InlineData("close")]
    [InlineData("quit at the result")]
    [InlineData("quit at the settlement")]
    public void A_finished_board_pays_once_however_its_windows_are_left(string way)
    {
        using var game = StartSeasoned(out var gold);
        game.UncoverStaircase();
        game.Press("auto_complete");
        game.WaitForBattleEnd();
        Assert.Equal(("+100", "−50"), (game.TextOf("BluePlayerAddScore"), game.TextOf("RedPlayerAddScore")));

        // Quitting at the result skips the settlement altogether and goes straight to the restart
        // in AssertKept, yet the same gains are expected, so payment must not depend on the player
        // reaching that window.
        if (way != "quit at the result")
        {
            game.SettleBattle();
        }

        if (way is "continue" or "close")
        {
            game.Press(way);
            game.PassUntil(() => !(game.Shows(UISolitareBattleViewModel.BindingName) || game.Shows("Battle settlement")));
        }

        AssertKept(game, gold, new Gains(Rank: 100, Gold: 62, Boxes: 1, Stars: 3, Experience: 1, Streak: 2, BattleStreak: 2));
    }

    [Fact]
    public void A_tie_at_the_countdown_wins_and_presses_during_the_interstitial_pay_nothing_more()
    {
        using var game = StartSeasoned(out var gold);
        // Four aces at home are worth 400 points, the score that the helper gives the opponent
        // when the lead is 0.
        PlayToTheCountdown(game, opponentLead: 0);
        game.SettleBattle();
        Assert.Equal((false, false, true), (game.Shows("IsQuickMatch"), game.Shows("IsGoodScore"), game.Shows("IsPerfectMoves")));

        // The positions are taken while the button can still be found; the later presses go to the
        // same points whatever covers them then.
        var (button, mask) = (game.PointOn(game.Find("continue")), new Vector2(0, -660));
        game.Press(button);
        game.PassUntil(UIManager.Instance.IsWindowShown<Panel_AdBreak>);
        // No stars yet means that the reward is still unpaid while the interstitial runs, which is
        // the moment when extra presses could pay twice.
        Assert.True(game.Shows("Battle settlement") && Player.BattleWinStarNum == 0, "The interstitial should be running.");
        game.PressBack();
        game.Press(mask);
        game.Press(button);
        game.PassUntil(() => !game.Shows("Battle settlement"));

        AssertKept(game, gold, new Gains(Rank: 100, Gold: 14, Boxes: 1, Stars: 1, Experience: 1, Streak: 2, BattleStreak: 2));
    }

    [Fact]
    public void One_card_behind_at_the_countdown_loses_and_a_late_finish_opens_no_second_result()
    {
        using var game = StartSeasoned(out var gold);
        PlayToTheCountdown(game, opponentLead: 100);
        game.SettleBattle();
        // The battle is already settled, so even a full score must not bring the result window
        // back.
        game.Opponent.aiScore.Value = ScoreController.WinningScore;
        game.Pass(0.5f);
        Assert.False(game.Shows("Battle end"));

        AssertKept(game, gold, Loss);
    }

    [Fact]
    public void An_idle_player_loses_even_with_the_clock_stopped_for_auto_completion()
    {
        using var game = StartSeasoned(out var gold);
        game.UncoverStaircase();
        game.Pass(149);
        Assert.True(game.CanReach("auto_complete"));

        // With the 149 seconds before, the idle rule has to end the battle by second 165, although
        // auto completion was on offer.
        game.PassUntil(() => game.Shows("Battle end"), limit: 16);
        game.Press(new Vector2(0, -660));
        game.Pass(1);
        Assert.False(game.Shows("Battle settlement"), "A click meant for the table took the result away.");
        Assert.Equal(("5200", false), (game.TextOf("opponent score"), game.Shows("auto_complete")));
        game.SettleBattle();

        AssertKept(game, gold, Loss);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("home")]
    public void Leaving_a_battle_ends_its_streaks_settles_nothing_else_and_its_opponent_is_heard_no_more(string way)
    {
        using var game = StartSeasoned(out var gold);
        // An opponent this close to a full board would soon finish. The 12 seconds after leaving
        // give it time to do so if it were still running.
        game.Opponent.aiScore.Value = 5000;
        game.Opponent.aiStatus.Value = AIStates.lingxian_Win;
        game.PressAndSettle(way);

        game.Opponent.OnPlayerShowAutoComplete();
        game.Press("leave_game");
        game.Pass(12);
        Assert.Null(AIController.Instance);
        Assert.False(game.Shows("Battle end"));

        // The rank stays as it was, unlike after a loss, while both streaks drop from 1 to 0.
        AssertKept(game, gold, Loss with { Rank = 0, Streak = 0, BattleStreak = 0 });
    }

    /// <summary>
    /// A loss takes 50 points or what is there: 30 shows −30 and leaves 0. The sign is a true
    /// minus, not a hyphen, so a typed "-30" would not match.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(30, "−30")]
    [InlineData(120, "−50")]
    public void A_loss_shows_the_rank_points_that_it_takes(int rankBefore, string shown)
    {
        using var game = Headless.StartBattle(SampleDeals.Staircase);
        LocalServerService.Instance.ModifyRankScore(rankBefore);
        game.Opponent.aiScore.Value = ScoreController.WinningScore;
        game.WaitForBattleEnd();
        Assert.Equal((shown, "+50"), (game.TextOf("BluePlayerAddScore"), game.TextOf("RedPlayerAddScore")));

        game.SettleBattle();
        Assert.Equal(shown, game.TextOf("AddScores"));
        Assert.Equal(Math.Max(0, rankBefore - 50), Player.GradeScore);
    }

    [Fact]
    public void A_third_win_in_a_row_opens_a_box_over_the_settlement()
    {
        using var game = Headless.StartBattle();
        // This sets the streak that earns the box but not the one for battles, which starts from
        // zero; hence the plain +50 for rank, where a battle streak of 2 gives +100.
        LocalServerService.Instance.ModifyWinStreak(2);
        game.Board.Ans_yes();
        game.WaitForBattleEnd();
        game.SettleBattle();

        Assert.IsType<Panel_OpenBox>(UIManager.Instance.GetCurrentTopWindow());
        Assert.Equal("+50", game.TextOf("AddScores"));
    }

    /// <summary>
    /// The rows sit on either side of the limits for stars: 180 seconds, 5100 points and 99 moves
    /// earn three, while 181, 5000 and 100 earn none. Rank points grow with the streak, from 50 at
    /// 1 to 200 at 4.
    /// </summary>
    [Theory]
    [InlineData(180, 5100, 99, 1, 3, 50, 81)]
    [InlineData(181, 5000, 100, 4, 0, 200, 80)]
    public void A_win_is_worth(int seconds, int score, int moves, int streak, int stars, int rankPoints, int gold)
    {
        var outcome = new BattleOutcome(GameBattleResult.Win, score, seconds / 60f, moves, Level: 3, streak);
        Assert.Equal((stars, rankPoints, gold), (outcome.Stars, outcome.RankPoints, outcome.Gold));
    }

    /// <summary>A battle of a player who has rank points and streaks to lose.</summary>
    private static Headless StartSeasoned(out long gold)
    {
        var game = Headless.Start();
        LocalServerService.Instance.ModifyRankScore(RankBefore);
        LocalServerService.Instance.ModifyWinStreak(StreakBefore);
        LocalServerService.Instance.ModifyWinStreakBattle(StreakBefore);
        // Read before the battle is entered, so a charge on entry would count in the gain as well.
        gold = Player.Gold;
        game.EnterBattle(SampleDeals.Staircase);
        return game;
    }

    /// <summary>Sends an ace home every minute, which keeps the idle rule away, and sets the opponent's last score.</summary>
    private static void PlayToTheCountdown(Headless game, int opponentLead)
    {
        foreach (var ace in (string[])["AS", "AC", "AD", "AH"])
        {
            game.Pass(60);
            game.Tap(ace);
        }

        game.PassUntil(() => CountTime.Instance.SecondsLeft == 1, limit: 60);
        while (!CountTime.Instance.isOver)
        {
            // Set anew on every frame, because the opponent goes on playing and could change its
            // score before the clock runs out.
            game.Opponent.aiScore.Value = 400 + opponentLead;
            game.Step();
        }

        game.WaitForBattleEnd();
        Assert.Equal("00:00", game.TextOf("time value"));
    }

    private static void AssertKept(Headless game, long goldBefore, Gains expected)
    {
        Assert.Empty(game.Errors);
        game.Restart();
        // Rank and gold are differences from before the battle; the other values are totals, so an
        // expected streak of 2 means one win on top of StreakBefore.
        var gains = new Gains(
            Player.GradeScore - RankBefore,
            Player.Gold - goldBefore,
            GameStateManager.Instance.StateMsg.BoxDatas.Count,
            Player.BattleWinStarNum,
            Player.PlayerStateMessageData.TotalExp,
            Player.WinStreak,
            Player.WinStreakBattle);
        Assert.Equal(expected, gains);
    }

    private sealed record Gains(int Rank, long Gold, int Boxes, int Stars, long Experience, int Streak, int BattleStreak);
}
