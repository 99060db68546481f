/*
 * Cycles an avatar picture and a random level on a timer, so that a search seems to pass through
 * opponents. Panel_Matching starts and stops the roll. A stop keeps the last avatar and level,
 * which the panel then hands to the battle, so the player meets the opponent left on show.
 */
namespace Zestra.Solitaire;

/// <summary>Rolls through the opponents' avatars, each with a level near the player's, while a search runs.</summary>
public sealed class HeadItem : Component
{
    private const int AvatarCount = 15;
    private const int RollTicks = 120;
    private const float TickSeconds = 0.5f;

    public required Image headImage;
    public required Text levelText;

    private readonly Random random = Chance.NewGenerator();

    /// <summary>The ticks left in the roll.</summary>
    private int totalCount = RollTicks;

    /// <summary>The number of the avatar on show.</summary>
    private int headCount = AvatarCount;

    private int aiLevels = 1;
    private Routine? cancelToken;

    public void StartMatching()
    {
        // A second start without this would leave two tickers rolling.
        CancelMatching();
        totalCount = RollTicks;
        cancelToken = this.Every(TickSeconds, Roll);
    }

    public void CancelMatching() => cancelToken?.Stop();

    public string GetHeadSprite() => $"ui-touxiang-{headCount}";

    public int GetAiLevels() => aiLevels;

    protected override void OnFirstFrame()
    {
        Show();
        StartMatching();
    }

    private void Roll()
    {
        if (totalCount == 0 || !Device.IsNetworkReachable)
        {
            CancelMatching();
            return;
        }

        // Runs from 1 to 15 and wraps: 120 ticks left give 1, 106 give 15, 105 give 1 again.
        headCount = ((RollTicks - totalCount) % AvatarCount) + 1;
        totalCount--;
        // Next excludes its bound, so a level 7 player sees levels 1 to 8.
        aiLevels = 1 + random.Next(PlayerCharacter.Instance.PlayerLevels + 1);
        Show();
        UITweenHelper.DoScaleEffect(headImage.Node, 0.9f, null);
    }

    private void Show()
    {
        levelText.Value = Localization.Format(Rivals.LevelKey, aiLevels);
        SpriteTools.SetSprite(headImage, GetHeadSprite());
    }
}
