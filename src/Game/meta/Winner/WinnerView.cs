/*
 * Builds the window that shows the player's rank, stars and streaks. The window's model only
 * closes it: the values come from the player's record, to which the whole window is bound, and the
 * rows, bars and pictures follow its properties by name. Rank limits come from the design table,
 * sorted by starting score, and serve the ladder, the bar and the text under one rule: a rank is
 * reached at exactly its starting score.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>What the player has won: the rank on its ladder, the stars, and the streaks.</summary>
public static class WinnerView
{
    private const string Score = nameof(PlayerCharacter.GradeScore);
    private const int WinsForABox = WinStreaks.WinsForABox;

    public static Node Build(WinnerPanelModel model)
    {
        // The offer to rate is decided here, once for each window built. It does not follow later
        // changes as the bound rows do.
        var dialog = Dialog("winner_title", Call(() => model.Close()),
            Rank(),
            Ladder(),
            Column(Theme.Unit,
                StatRow("stars_won", BoundAmount(nameof(PlayerCharacter.BattleWinStarNum)), "items/star"),
                StatRow("win_streak", BoundAmount(nameof(PlayerCharacter.WinStreak)), "items/flame"),
                StatRow("battle_streak", BoundAmount(nameof(PlayerCharacter.WinStreakBattle)), "items/versus"),
                CaptionedRow("next_streak_box", StreakBar(), BoundArt<int>(nameof(PlayerCharacter.WinStreakLevel), NextBox))),
            OffersRating() ? SecondaryButton("rate_us", Call(OpenRateBox), "items/star") : null);

        return Window("Winner panel", Dimmer().With(new Button(() => model.Close())), dialog)
            .With(new Animator(new AnimationClip("Opening").Rise(dialog)) { RealTime = true })
            .BoundTo(PlayerCharacter.BindingName);
    }

    private static Node Rank() =>
        Column(Theme.Unit,
            new Node("Emblem",
                Picture("effects/laurel", 320, 240),
                Picture(PlayerViews.RankEmblem, 176).At(0, 12)).Sized(320, 224),
            Label(PlayerViews.RankName, Lettering.Heading with { Size = 44 }, Theme.DialogContentWidth).Named("Rank"),
            Bar(Theme.DialogContentWidth, 40).Having(out ProgressBar bar)
                .Following<int>(Score, score => bar.Value = ShareOfRank(score))
                .With(Label(Bound<int>(Score, Progress), Lettering.On(Theme.Night, 24), 480).Named("Rank score")));

    /// <summary>All the ranks in a row. Those still to be reached are pale.</summary>
    private static Node Ladder() => Row(Theme.Unit, [.. Ranks().Select(Rung)]);

    /// <summary>
    /// A rung compares with its own start only, so every rank up to the current one is opaque and
    /// the rest have an alpha of 0.3.
    /// </summary>
    private static Node Rung(RankLeveItem rank) =>
        Picture(PlayerViews.EmblemOf(rank), 88).Having(out Image emblem)
            .Following<int>(Score, score => emblem.Color = Color.White.WithAlpha(score >= rank.scoreStart ? 1 : 0.3f));

    /// <summary>
    /// The remainder counts wins since the last full set. If a set were 5 wins, 7 wins would show
    /// "2/5" and fill 0.4 of the bar, and 10 would show "0/5" and an empty one. The cast comes
    /// before the division, which would otherwise drop the fraction.
    /// </summary>
    private static Node StreakBar() =>
        Bar(176, 36, Theme.Main).Having(out ProgressBar bar)
            .Following<int>(nameof(PlayerCharacter.WinStreak), wins => bar.Value = (float)(wins % WinsForABox) / WinsForABox)
            .With(Label(
                Bound<int>(nameof(PlayerCharacter.WinStreak), wins => $"{wins % WinsForABox}/{WinsForABox}"),
                Lettering.On(Theme.Night, 24),
                120));

    private static string NextBox(int streakLevel) => $"boxes/{WinStreaks.NextBox(streakLevel)}_closed";

    /// <summary>
    /// A dictionary promises no order, and both the ladder and the search for the next rank depend
    /// on rising scores.
    /// </summary>
    private static IEnumerable<RankLeveItem> Ranks() => GameDataSet.Instance.rankLevelDic.Values.OrderBy(rank => rank.scoreStart);

    /// <summary>
    /// The comparison is strict, so a score equal to a rank's start looks on to the rank after it.
    /// Null means that no higher rank exists.
    /// </summary>
    private static int? NextRankScore(int score) => Ranks().FirstOrDefault(rank => rank.scoreStart > score)?.scoreStart;

    /// <summary>
    /// The share counts from the current rank's start, not from zero: with ranks at 100 and 300, a
    /// score of 150 gives 50 / 200 = 0.25. At the last rank the bar is full.
    /// </summary>
    private static float ShareOfRank(int score)
    {
        var start = PlayerViews.RankOf(score).scoreStart;
        return NextRankScore(score) is { } next ? (float)(score - start) / (next - start) : 1;
    }

    /// <summary>
    /// Unlike the bar, the text gives the whole score: 150 on the way to 300 reads "150/300". At
    /// the last rank the score stands alone.
    /// </summary>
    private static string Progress(int score) =>
        Localization.Format("rank_progress", NextRankScore(score) is { } next ? $"{score}/{next}" : $"{score}");

    private static bool OffersRating() =>
        StoreSettings.Current.IsListed && !PlayerCharacter.Instance.PlayerStateMessageData.IsRateFiveStars;

    private static void OpenRateBox() => UIManager.Instance.ShowWindow<RatePanelMessageBox>().Forget();
}
