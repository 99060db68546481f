namespace Game.UI;

/// <summary>The names of the sounds.</summary>
public static class AudioName
{
    public const string BGM = "BGM";
    public const string Click = "click";
    public const string FlyGold = "FlyGold";
    public const string Coins = "coins";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Reel = "reel";
    public const string ReelStop = "reel_stop";
    public const string BoxOpen = "box_open";
    public const string LevelUp = "level_up";
    public const string Magic = "magic";
    public const string Deny = "deny";
    public const string Pop = "pop";
    public const string Match = "match";
    public const string Tick = "tick";
}

/// <summary>Where a sound is heard.</summary>
public enum AudioUsage
{
    InGameAudio = 1,
    MainMenuAudio = 2,
    Common = 3,
}

/// <summary>Marks a field that holds the name of a sound.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AudioNameAttribute(AudioUsage usage) : Attribute
{
    public AudioUsage usage { get; } = usage;
}
