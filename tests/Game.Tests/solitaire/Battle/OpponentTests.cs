/*
 * Watches the computer opponent: how its state sets the pace of its score, how it reacts to a
 * quick player, and how emojis and the developer panel work. Tests set aiStatus and aiScore
 * directly, let simulated time pass and read the score. Chance plays a part, so many checks accept
 * a range instead of one number.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Solitaire;

public sealed class OpponentTests
{
    private const string OwnBubble = "LocalPlayerEmoji bubble";
    private const string OpponentBubble = "AIPlayerEmoji bubble";

    [Theory]
    [InlineData(AIStates.xiangying_lost, 11, 0, 0)]
    [InlineData(AIStates.xiangying_lost, 55, 100, 400)]
    [InlineData(AIStates.xiangying_lost, 120, 1500, 2500)]
    [InlineData(AIStates.xiangying_win, 55, 700, 2200)]
    [InlineData(AIStates.lingxian_Win, 55, 1000, 2200)]
    [InlineData(AIStates.lingxian_Lost, 55, 300, 800)]
    public void Against_an_idle_player_it_scores(AIStates state, int atSecond, int atLeast, int atMost)
    {
        using var game = Headless.StartBattle();
        game.Opponent.aiStatus.Value = state;
        // The clock may already have run during the start; minute holds the time played in
        // minutes, so 0.05 means 3 seconds, and 52 more lead to second 55.
        game.Pass(atSecond - (CountTime.Instance.minute * 60));

        Assert.InRange(int.Parse(game.TextOf("opponent score")), atLeast, atMost);
    }

    /// <summary>
    /// The last 400 points take lingxian_Win at most 7 seconds, while lingxian_Lost has not moved
    /// after 100.
    /// </summary>
    [Theory]
    [InlineData(AIStates.lingxian_Win, 7, 5200)]
    [InlineData(AIStates.lingxian_Lost, 100, 4800)]
    public void Close_to_a_full_board_a_leader_finishes_or_stalls(AIStates state, int seconds, int score)
    {
        using var game = Headless.StartBattle();
        game.Opponent.aiScore.Value = 4800;
        game.Opponent.aiStatus.Value = state;
        game.Pass(seconds);

        Assert.Equal(score, game.Opponent.aiScore.Value);
    }

    [Theory]
    [InlineData(AIStates.xiangying_lost, false)]
    [InlineData(AIStates.lingxian_Lost, false)]
    [InlineData(AIStates.xiangying_win, true)]
    [InlineData(AIStates.lingxian_Win, true)]
    public void It_keeps_up_with_a_quick_player_and_races_an_uncovered_board_if_it_means_to_win(AIStates state, bool races)
    {
        using var game = Headless.StartBattle(SampleDeals.Staircase);
        game.Opponent.aiStatus.Value = state;
        game.UncoverStaircase();
        game.Pass(5);

        Assert.Equal(races, game.Shows("Battle end"));
        // For a racing state both bounds are 5200, which makes the range an exact check. The
        // others must have left zero far behind within 5 seconds, yet stay well short of the end.
        Assert.InRange(game.Opponent.aiScore.Value, races ? 5200 : 1500, races ? 5200 : 3500);
    }

    [Fact]
    public void An_emoji_shows_for_two_seconds_after_the_last_one_and_is_answered_only_sometimes()
    {
        using var game = Headless.StartBattle();
        var answers = 0;
        const int rounds = 12;
        for (var round = 0; round < rounds; round++)
        {
            Send(game, 0);
            game.Pass(1.2f);
            answers += game.Shows(OpponentBubble) ? 1 : 0;
            Send(game, 1);
            // Now 3 seconds have passed since the first emoji but 1.8 since the second, so the
            // bubble is still there only if the second restarted its two seconds. Another 0.3 make
            // 2.1 and it must be gone.
            game.Pass(1.8f);
            Assert.True(game.Shows(OwnBubble) && !game.Shows("Emoji picker"));
            game.Pass(0.3f);
            Assert.False(game.Shows(OwnBubble) || game.Shows(OpponentBubble));
        }

        // Answers depend on chance: none in 12 rounds would mean that the opponent is mute, 12
        // that it replies without fail.
        Assert.InRange(answers, 1, rounds - 1);
    }

    [Fact]
    public void The_developer_panel_does_without_a_board_and_steers_a_battle()
    {
        using var game = Headless.Start();
        game.Open<Panel_Test>();
        game.PressAndSettle("Switch");
        game.Press("AddGoldenBox");
        // These two presses have no battle to act on and must pass without an error, which the
        // check at the end covers.
        game.Press("AutoCompelet");
        game.Press("SetAIType2");
        Assert.Equal(BoxType.GoldenBox, Assert.Single(GameStateManager.Instance.StateMsg.BoxDatas.Values).Type);

        game.Press("Switch");
        game.EnterBattle();
        game.Press("Switch");
        game.Press("SetAIType4");
        Assert.Equal(AIStates.xiangying_win, game.Opponent.aiStatus.Value);
        Assert.Empty(game.Errors);
    }

    private static void Send(Headless game, int emoji)
    {
        game.Press("chat");
        // The emoji must be reachable and the interface at rest, or the press could land where the
        // item was a moment ago.
        game.PassUntil(() => game.CanReach($"EmojiItemsList {emoji}") && Settling.IsInterfaceAtRest);
        game.Press($"EmojiItemsList {emoji}");
    }
}
