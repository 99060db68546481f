namespace Zestra.Meta;

/// <summary>How long a stored box takes, what ending the wait costs, and what a box is called.</summary>
public static class BoxRules
{
    /// <summary>What one key or one video takes off the wait.</summary>
    public const int CutSeconds = 2 * SecondsPerHour;

    public const int SecondsPerMinute = 60;

    /// <summary>A button that is listened to directly takes the first click of every so many seconds.</summary>
    public const float ClickInterval = 0.5f;

    private const int SecondsPerHour = 3600;

    /// <summary>Zero or less means that the box is ready.</summary>
    public static int SecondsLeft(BoxAwardsData box, int totalSeconds, DateTime now)
    {
        var left = (box.GetBoxTime - now).TotalSeconds + totalSeconds;
        return (int)Math.Clamp(left, -totalSeconds, int.MaxValue) - (CutSeconds * box.WatchRvTime.Count);
    }

    /// <summary>One dollar for each hour that is begun.</summary>
    public static int Price(int secondsLeft) => (int)MathF.Ceiling(Math.Max(0, secondsLeft) / (float)SecondsPerHour);

    public static string Countdown(int secondsLeft)
    {
        var (hours, rest) = Math.DivRem(Math.Max(0, secondsLeft), SecondsPerHour);
        return $"{hours:00}:{rest / SecondsPerMinute:00}:{rest % SecondsPerMinute:00}";
    }

    /// <summary>The name of a kind of box, in the player's language.</summary>
    public static string Title(BoxType type) => Localization.Text(type switch
    {
        BoxType.WoodBox => "Wood Box",
        BoxType.BronzeBox => "Bronze Box",
        BoxType.SilverBox => "Silver Box",
        BoxType.GoldenBox => "Golden Box",
        BoxType.DiamondBox => "Diamond Box",
        BoxType.LevelBox => "box_title_level",
        _ => "box_title_streak",
    });
}
