using static Zestra.Scenes.Kit;

namespace Zestra.Solitaire;

/// <summary>How the two sides of a battle look wherever they meet: the player in blue, and the opponent in red.</summary>
public static class Rivals
{
    /// <summary>The key of a level as a badge shows it.</summary>
    public const string LevelKey = "level_badge";

    private const string AvatarFolder = "avatars";

    public static Color Blue => Theme.Second;

    public static Color Red => Theme.Danger;

    public static Artwork PlayerFace => $"{AvatarFolder}/{PlayerCharacter.Instance.PlayerIcon ?? "player"}";

    public static Words PlayerName => Plain(PlayerCharacter.Instance.PlayerName ?? "");

    public static Words PlayerLevel => Plain(Localization.Format(LevelKey, PlayerCharacter.Instance.PlayerLevels));

    /// <summary>The opponent's, for a view of the battle window; so are its name and level.</summary>
    public static Artwork OpponentFace => BoundArt(nameof(UISolitareBattleViewModel.AIRoleIcon), AvatarFolder);

    public static Words OpponentName => Bound(nameof(UISolitareBattleViewModel.AIName));

    public static Words OpponentLevel => BoundInto(LevelKey, nameof(UISolitareBattleViewModel.AILevel));

    /// <summary>An avatar in a white ring, with its level on the lower edge.</summary>
    public static Node Portrait(Artwork face, Words level, Color tone, float size)
    {
        var ring = new BoxStyle(Color.White, Theme.Sand) { Radius = Theme.Round, Shadow = size / 16 };
        return Plate(ring, size, size,
            Picture(face, size - (2 * MathF.Round(size / 28))),
            Badge(level, tone.Darker(0.15f)).At(Anchor.Bottom, 0, size < 128 ? -6 : 4)).Named("Portrait");
    }

    /// <summary>A side's coloured ground.</summary>
    public static BoxStyle Banner(Color tone, float radius = 28) => new(tone, tone.Darker(0.3f))
    {
        Radius = radius,
        Rim = tone.Lighter(0.45f),
        RimWidth = 3,
        Lip = tone.Darker(0.55f),
        LipHeight = 6,
    };
}
