using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>How the player is pictured, in a view whose source is the <see cref="PlayerCharacter"/>.</summary>
public static class PlayerViews
{
    private const string Score = nameof(PlayerCharacter.GradeScore);

    public static Words RankName => Bound<int>(Score, score => Localization.Text(RankOf(score).name));

    public static Artwork RankEmblem => BoundArt<int>(Score, score => EmblemOf(RankOf(score)));

    public static RankLeveItem RankOf(int score) => GameDataSet.Instance.GetRankLevelItemByScore(score);

    public static string EmblemOf(RankLeveItem rank) => $"ranks/{rank.name}";

    /// <summary>The avatar in a golden ring.</summary>
    public static Node Portrait(float size) =>
        Plate(Theme.Plump(Theme.DeepGold, Theme.Round) with { LipHeight = 0, Gloss = 0, Shadow = 8 }, size, size,
            Picture(BoundArt<string?>(nameof(PlayerCharacter.PlayerIcon), icon => $"avatars/{icon ?? "player"}"), size - 14))
            .Named("Portrait");
}
