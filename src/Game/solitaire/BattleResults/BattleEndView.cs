/*
 * Builds the window that shows a battle's result, with both verdicts in place and the bound result
 * deciding which is seen. Its values come from two sources: names, faces and levels of the
 * opponent from the battle window, and the result and rank points from BattleEndMessageBoxModel.
 * The scores are read once, in Build, and do not change afterwards.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Solitaire.BattleEndMessageBoxModel;

namespace Zestra.Solitaire;

/// <summary>The two sides of a finished battle next to each other, with a crown on the winner.</summary>
public static class BattleEndView
{
    /// <summary>
    /// Cards are 320 wide, so this leaves a gap of 48 between them: 2 * (184 - 160).
    /// </summary>
    private const float CardOffset = 184;
    private const float CardRow = -8;

    /// <summary>Rank points, with their sign; none at all is a plain 0.</summary>
    public static Words Points(string path) => Bound<int>(path, points => points.ToString("+0;−0;0"));

    public static Node Build(Model model)
    {
        const string result = nameof(model.CurGameBattleResult);
        var player = Card(Rivals.Blue, Rivals.PlayerFace, Rivals.PlayerLevel, Rivals.PlayerName,
            ScoreController.Instance.Score.Value, nameof(model.BluePlayerAddScore));
        // Without an AIController the opponent's score is shown as 0.
        var opponent = Card(Rivals.Red, Rivals.OpponentFace, Rivals.OpponentLevel, Rivals.OpponentName,
            AIController.Instance?.aiScore.Value ?? 0, nameof(model.RedPlayerAddScore));

        return Window("Battle end",
            Rays(640).At(0, 408).With(new CanvasGroup { Alpha = 0.45f }).ShownWhen(result, GameBattleResult.Win),
            player.At(-CardOffset, CardRow).SlidingIn(-400),
            opponent.At(CardOffset, CardRow).SlidingIn(400),
            Picture("items/versus", 128).At(0, CardRow + 104).PoppingIn(0.2f),
            Verdict("victory", Lettering.Banner, -CardOffset).With(ConfettiRain())
                .Sounding(AudioName.Win, 0.1f).ShownWhen(result, GameBattleResult.Win),
            Verdict("defeat", Lettering.On(Theme.DeepSky.Darker(0.2f), 96), CardOffset)
                .Sounding(AudioName.Lose, 0.1f).ShownWhen(result, GameBattleResult.Lose),
            PrimaryButton("continue", nameof(model.closeCommand)).At(0, -392))
            .BoundTo(nameof(BattleEndMessageBoxModel));
    }

    /// <summary>
    /// The offset is that of the winner's card, negative for the player's. The crown's middle lies
    /// at -8 + 252 = 244, just under the card's top edge at -8 + 256 = 248, so it straddles that
    /// edge.
    /// </summary>
    private static Node Verdict(string title, Lettering lettering, float winnerOffset) =>
        Group("Verdict",
            Label(title, lettering with { Size = 112 }, 704).At(0, 424).PoppingIn(),
            Picture("items/crown", 136).At(winnerOffset, CardRow + 252).PoppingIn(0.45f));

    /// <summary>
    /// Only the inner group is bound to the battle window. The points stay outside it, because
    /// their path names a property of BattleEndMessageBoxModel.
    /// </summary>
    private static Node Card(Color tone, Artwork face, Words level, Words name, int score, string pointsPath) =>
        Plate(Rivals.Banner(tone, 40) with { Shadow = 24 }, 320, 512,
            Group("Who",
                Rivals.Portrait(face, level, tone, 184).At(0, 120),
                Label(name, Lettering.On(tone, 36), 280).At(0, -20)).BoundTo(UISolitareBattleViewModel.BindingName),
            Label(Plain(score.ToString()), Lettering.Banner with { Size = 60 }, 280).At(0, -80),
            Plate(Theme.GlassSurface, 272, 104,
                Label("battle_rank_points", Lettering.LightNote, 248).At(0, 28),
                Row(Theme.Unit, Picture("items/trophy", 48), Word(Points(pointsPath), Lettering.Light with { Size = 44 }, 176))
                    .At(0, -16)).At(0, -176));
}
